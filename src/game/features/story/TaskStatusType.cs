namespace managers;

/// <summary>The states of a story task.</summary>
public enum TaskStatusType
{
    不可接取 = 0,
    可接取 = 1,
    进行中 = 2,
    道具满足未提交道具 = 3,
    任务待完成 = 4,
    已完成 = 5,
}

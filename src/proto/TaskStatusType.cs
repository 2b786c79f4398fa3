namespace Messages;

/// <summary>
/// The states of a story task, as a script's task entry carries them (<c>status</c> of <c>TaskInfo</c>) and as a peer
/// server sends them.
/// </summary>
public enum TaskStatusType
{
    不可接取 = 0,
    可接取 = 1,
    进行中 = 2,
    道具满足未提交道具 = 3,
    任务待完成 = 4,
    已完成 = 5,
}

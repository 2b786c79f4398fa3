namespace game.events;

/// <summary>Changes of the prestige and loop tasks, raised on <c>Proxies.task</c>.</summary>
public sealed class TaskEvent(string type) : Event(type)
{
    public const string PRESTIGE_TASK_CHANGE = "声望任务变更";
    public const string LOOPTASK_CHANGE = "循环任务变化";
}

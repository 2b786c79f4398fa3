namespace managers;

/// <summary>The daily, weekly and prestige tasks.</summary>
public sealed class TaskProxy : Model
{
    public void Init() => NotBuilt.Feature("task notices");
}

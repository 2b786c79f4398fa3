namespace managers;

/// <summary>The facts that screens report for the tutorial to test its steps against.</summary>
public sealed class GuideStepConditionData
{
    /// <summary>The reports: the kind of condition, and its two values.</summary>
    public readonly List<(int type, int a, int b)> functionList = [];

    /// <summary>Keeps a report in place of an earlier one of its kind.</summary>
    /// <param name="needTrigger">Whether the tutorial should test its steps of <paramref name="triggerType"/> now.</param>
    public void AddCondition((int type, int a, int b) condition, bool needTrigger, int triggerType)
    {
        functionList.RemoveAll(kept => kept.type == condition.type);
        functionList.Add(condition);
        if (needTrigger)
            NotBuilt.Feature($"tutorial trigger {triggerType}");
    }
}

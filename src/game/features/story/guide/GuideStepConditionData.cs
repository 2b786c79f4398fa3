namespace managers;

/// <summary>The facts that screens report for the tutorial to test its steps against.</summary>
public sealed class GuideStepConditionData
{
    /// <summary>The reports: the kind of condition, and its two values.</summary>
    public readonly List<(GuideStepConditionType type, int a, int b)> functionList = [];

    /// <summary>
    /// Records a fact for the running game, in place of the earlier report of its kind, and lets the tutorial test its
    /// steps if asked. A goods' report replaces the one of the same goods, whatever its kind.
    /// </summary>
    public static void AddCondition(
        (GuideStepConditionType type, int a, int b) condition, bool needTrigger, int triggerType)
    {
        if (GameTempData.guideCondtitionData?.functionList is { } reports)
        {
            var earlier = condition.type == GuideStepConditionType.货物是否解锁
                ? reports.FindIndex(report => report.b == condition.b)
                : reports.FindIndex(report => report.type == condition.type);
            if (earlier < 0)
                reports.Add(condition);
            else
                reports[earlier] = condition;
        }

        if (needTrigger)
            NotBuilt.Feature($"tutorial steps, trigger {triggerType}");
    }
}

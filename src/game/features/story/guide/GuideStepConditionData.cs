namespace managers;

/// <summary>The facts that screens report for the tutorial to test its steps against.</summary>
public sealed class GuideStepConditionData
{
    /// <summary>The reports: the kind of condition, and its two values.</summary>
    public readonly List<(int type, int a, int b)> functionList = [];

    /// <summary>Records a fact for the running game, and lets the tutorial test its steps if asked.</summary>
    public static void AddCondition((int type, int a, int b) condition, bool needTrigger, int triggerType)
    {
        GameTempData.guideCondtitionData?.functionList.Add(condition);
        if (needTrigger)
            NotBuilt.Feature($"tutorial steps, trigger {triggerType}");
    }
}

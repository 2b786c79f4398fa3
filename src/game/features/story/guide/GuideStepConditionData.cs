namespace managers;

/// <summary>The facts that screens report for the tutorial to test its steps against.</summary>
public sealed class GuideStepConditionData
{
    /// <summary>The reports: the kind of condition, and its two values.</summary>
    public readonly List<(int type, int a, int b)> functionList = [];
}

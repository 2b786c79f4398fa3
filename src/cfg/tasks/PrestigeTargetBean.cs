namespace cfg;

/// <summary>One target of a prestige level.</summary>
public sealed partial class PrestigeTargetBean : BeanBase
{
    /// <summary>The number under which the server reports its progress.</summary>
    public readonly int Idx;

    /// <summary>Progress is counted 1 as for a task, 2 as for an achievement, 3 plainly up to Param1.</summary>
    public readonly int Targettype;

    /// <summary>The kind of task or achievement target.</summary>
    public readonly int Targetid;

    public readonly long Param1;
    public readonly int Param2;
    public readonly int Param3;
    public readonly string Des;
}

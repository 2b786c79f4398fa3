namespace cfg;

/// <summary>One daily or weekly task.</summary>
[Table("TDailyTask", 77)]
public sealed partial class LoopTask : BeanBase
{
    public readonly int Id;
    public readonly int Stage;
    public readonly string Name;
    public readonly int Type;

    /// <summary>The kind of target, which gives the parameters their meaning.</summary>
    public readonly int Targetid;

    public readonly long Param1;
    public readonly int Param2;

    /// <summary>The count to reach.</summary>
    public readonly int Param3;

    /// <summary>The activity points that it gives.</summary>
    public readonly int Score;

    public readonly int Sort;
    public readonly int Unlock;
    public readonly string Des;
}

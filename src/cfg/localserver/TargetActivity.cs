namespace cfg;

/// <summary>
/// A target ladder of the local server's programme. It runs while a window of the target function (39) runs, and is
/// listed with that window's start and end. Only the local server reads this table.
/// </summary>
[Table("TIap", 19, ServerOnly = true)]
public sealed partial class TargetActivity : BeanBase
{
    public readonly int Id;
    public readonly string Name;

    /// <summary>
    /// What is measured: 1 city orders, 2 sales, 3 the trade fleet's load, 4 tavern recruits, 5 captain
    /// orientations, 6 fights on the public sea, 7 endless floors, 8 trade level, 9 trade volume, 10 war power.
    /// </summary>
    public readonly int Type;

    /// <summary>The category, which the client sends back with the id.</summary>
    public readonly int Cate;

    public readonly string Intro;

    /// <summary>Times the ladder may be started again once its last goal is claimed.</summary>
    public readonly int LoopNum;

    /// <summary>The tabs stand in key order; this is passed on as it is.</summary>
    public readonly int Order;
}

namespace cfg;

/// <summary>
/// When an activity of the local server's programme runs: from the start of day <see cref="StartDay"/> of the world
/// (0 being the day the world first started, in the server's zone) for <see cref="Days"/> days, or for good when that
/// is 0. Only the local server reads this table.
/// </summary>
[Table("TIap", 14, ServerOnly = true)]
public sealed partial class ActivityWindow : BeanBase
{
    public readonly int Id;

    /// <summary>The main screen's function: 35 recharge, 36 ranking, 37 event shop, 38 fund, 39 target, 41 new-server.</summary>
    public readonly int Func;

    public readonly int StartDay;
    public readonly int Days;
}

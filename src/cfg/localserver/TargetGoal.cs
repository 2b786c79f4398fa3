namespace cfg;

/// <summary>
/// A goal of a target ladder; a ladder's goals stand in key order. Only the local server reads this table.
/// </summary>
[Table("TIap", 20, ServerOnly = true)]
public sealed partial class TargetGoal : BeanBase
{
    public readonly int Id;

    [Ref(typeof(TargetActivity), Required = true)]
    public readonly int Activity;

    /// <summary>The measure that reaches the goal.</summary>
    public readonly int TargetNum;

    public readonly IReadOnlyList<TypeIdNumBean> Rewards;
}

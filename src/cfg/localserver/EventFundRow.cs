namespace cfg;

/// <summary>A goal of a growth fund, in the fund's kind: a level, a stage, days, a script's id, floors or fishings.</summary>
[Table("TIap", 17, ServerOnly = true)]
public sealed partial class EventFundRow : BeanBase
{
    public readonly int Id;

    [Ref(typeof(EventFund), Required = true)]
    public readonly int Fund;

    public readonly int Target;

    public readonly IReadOnlyList<TypeIdNumBean> Reward;

    public readonly IReadOnlyList<TypeIdNumBean> PayReward;
}

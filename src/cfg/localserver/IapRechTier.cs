namespace cfg;

/// <summary>A tier of a recharge activity of type 1 or 2, with its rewards or sets to choose from.</summary>
[Table("TIap", 8, ServerOnly = true)]
public sealed partial class IapRechTier : BeanBase
{
    public readonly int Id;

    [Ref(typeof(IapRechAct), Required = true)]
    public readonly int Act;

    /// <summary>The threshold, in tenths of a yuan.</summary>
    public readonly int Num;

    public readonly IReadOnlyList<TypeIdNumBean> Reward;

    /// <summary>Sets of which the player takes one, numbered from 1.</summary>
    public readonly IReadOnlyList<RechPickBean> Picks;
}

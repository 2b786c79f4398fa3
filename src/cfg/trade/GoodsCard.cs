namespace cfg;

/// <summary>The card that unlocks and upgrades one kind of goods.</summary>
[Table("TTrade", 44)]
public sealed partial class GoodsCard : BeanBase
{
    /// <summary>The item gives the name, quality and cost of synthesis.</summary>
    [Ref(typeof(Item), Required = true)]
    public readonly int Id;

    public readonly string Name;
    public readonly GoodsTypeEnum Type;
    public readonly int Quality;
    public readonly IReadOnlyList<UnlockBean> Unlock;

    /// <summary>The text of each condition.</summary>
    [ParallelTo(nameof(Unlock))]
    public readonly IReadOnlyList<string> Unlockdes;

    public readonly string Des;

    /// <summary>The map under whose tab it is listed.</summary>
    [Ref(typeof(Map))]
    public readonly int Map;
}

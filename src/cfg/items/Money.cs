namespace cfg;

/// <summary>One currency.</summary>
[Table("TitemBag", 9)]
public sealed partial class Money : BeanBase
{
    public readonly int Id;
    public readonly string Name;
    public readonly int Quality;

    [Asset(AssetType.Picture)]
    public readonly string Icon;

    public readonly string Des;

    /// <summary>The currency that this one buys. The first row that buys a lacking currency is offered.</summary>
    [Ref(typeof(Money))]
    public readonly int Exchange;

    /// <summary>Units of the other currency that one unit of this one buys.</summary>
    public readonly int Exchangeratio;
}

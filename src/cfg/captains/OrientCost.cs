namespace cfg;

/// <summary>The price of spending orientation points, for a range of uses.</summary>
[Table("TShipMaster", 51)]
public sealed partial class OrientCost : BeanBase
{
    public readonly int Id;

    /// <summary>The first and the last use that the row prices, counted from 1.</summary>
    [Count(2, 2)]
    public readonly IReadOnlyList<int> Time;

    public readonly TypeIdNumBean Money;
}

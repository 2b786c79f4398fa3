namespace cfg;

/// <summary>
/// Goods of the activity mall, which runs through the server's month; its limit counts purchases a day, a week, for
/// ever or for the month (-1 none). Only the local server reads this table.
/// </summary>
[Table("TIap", 116)]
public sealed partial class IapMallGoods : BeanBase
{
    public readonly int Id;
    public readonly string Name;

    /// <summary>The smaller comes first.</summary>
    public readonly int Order;

    public readonly IReadOnlyList<TypeIdNumBean> Reward;

    public readonly TypeIdNumBean Price;

    public readonly int LimitType;

    public readonly int Limit;
}

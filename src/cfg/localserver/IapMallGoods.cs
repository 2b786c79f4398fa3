namespace cfg;

/// <summary>
/// Goods of a shop of the activity centre; its limit counts purchases a day, a week, for ever or for the shop's run
/// (-1 none). Only the local server reads this table.
/// </summary>
[Table("TIap", 9, ServerOnly = true)]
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

    [Ref(typeof(EventShop), Required = true)]
    public readonly int Shop;

    /// <summary>The VIP prices, the lower levels first; the last one that the role's level reaches applies.</summary>
    [Ascending(nameof(VipDiscountBean.Vip))]
    public readonly IReadOnlyList<VipDiscountBean> Discount;
}

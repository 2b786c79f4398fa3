namespace cfg;

/// <summary>One offer of a shop.</summary>
[Table("TShops", 68)]
public sealed partial class ShopGoods : BeanBase
{
    public readonly int Id;
    public readonly string Name;

    [Ref(typeof(Tab), Required = true)]
    public readonly int Belong;

    /// <summary>The first entry gives the icon.</summary>
    [Count(1)]
    public readonly IReadOnlyList<TypeIdNumBean> Rewards;

    public readonly int Quality;

    /// <summary>The ship stage needed.</summary>
    public readonly int Stage;

    /// <summary>The trade level needed.</summary>
    public readonly int Level;

    public readonly TypeIdNumBean Price;
    public readonly IReadOnlyList<DiscountBean> Discount;
    public readonly int Weight;

    /// <summary>Limitnum applies 1 not at all, 2 a day, 3 a week, 4 for ever.</summary>
    public readonly int Limittype;

    public readonly int Limitnum;

    /// <summary>1: marked as recommended.</summary>
    public readonly int Suggest;

    public readonly int Sort;
}

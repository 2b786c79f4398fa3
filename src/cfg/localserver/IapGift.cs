namespace cfg;

/// <summary>
/// A gift of the gift shop: for real money when it has a fee, else for its price in game currency, or free when that
/// price is empty. Only the local server reads this table.
/// </summary>
[Table("TIap", 5, ServerOnly = true)]
public sealed partial class IapGift : BeanBase
{
    public readonly int Id;

    [Ref(typeof(IapGiftLabel), Required = true)]
    public readonly int Label;

    public readonly string Name;

    /// <summary>The smaller comes first inside the label.</summary>
    public readonly int Order;

    public readonly IReadOnlyList<TypeIdNumBean> Reward;

    /// <summary>-1 none, 1 a day, 2 a week, 3 for ever, 4 for the label's run.</summary>
    public readonly int LimitType;

    /// <summary>Purchases allowed in the limit's period.</summary>
    public readonly int Limit;

    /// <summary>The recommendation badge; empty for none.</summary>
    public readonly string Tag;

    /// <summary>The store's product id of a gift for real money; empty otherwise.</summary>
    public readonly string Iapid;

    /// <summary>The price in hundredths of the currency of a gift for real money; 0 otherwise.</summary>
    public readonly int Fee;

    public readonly string FeeType;

    public readonly string PriceLable;

    /// <summary>The price in game currency of a gift not for real money; nothing for a free one.</summary>
    public readonly TypeIdNumBean Price;
}

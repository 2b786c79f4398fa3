namespace cfg;

/// <summary>
/// One pack of currency on sale for real money. The game server sends the packs as they stand for the player; only the
/// local server reads this table.
/// </summary>
[Table("TIap", 1, ServerOnly = true)]
public sealed partial class IapPack : BeanBase
{
    public readonly int Id;

    /// <summary>The store's product id.</summary>
    public readonly string Iapid;

    public readonly string Name;

    [Asset(AssetType.Picture)]
    public readonly string Icon;

    /// <summary>The first entry is what the shop shows.</summary>
    [Count(1)]
    public readonly IReadOnlyList<TypeIdNumBean> Reward;

    /// <summary>The first purchase gives the reward this many times over.</summary>
    public readonly float Ratio;

    /// <summary>The larger comes first.</summary>
    public readonly int Order;

    /// <summary>The price, in hundredths of the currency.</summary>
    public readonly int Fee;

    public readonly string FeeType;

    /// <summary>A format text with "{0}" for the price in whole units.</summary>
    public readonly string PriceLable;
}

namespace cfg;

/// <summary>
/// A gift that a moment of the game opens for a while. It opens again only when its cooldown has passed since it last
/// opened. Only the local server reads this table.
/// </summary>
[Table("TIap", 6, ServerOnly = true)]
public sealed partial class IapTriGift : BeanBase
{
    public readonly int Id;

    /// <summary>
    /// The moment that opens it: 1 a level risen, 2 a ship built, 3 a captain recruited, 5 goods sold, 11 a city entered.
    /// </summary>
    public readonly int Trigger;

    public readonly string Name;

    [Asset(AssetType.Picture)]
    public readonly string Pic;

    public readonly IReadOnlyList<TypeIdNumBean> Reward;

    /// <summary>Seconds that it stays open.</summary>
    public readonly int Duration;

    /// <summary>Seconds from one opening to the next.</summary>
    public readonly int Cooldown;

    /// <summary>Below 1 none, 1 a day, 2 each opening, 3 for ever.</summary>
    public readonly int LimitType;

    public readonly int Limit;

    public readonly string Tag;

    public readonly string Iapid;

    public readonly int Fee;

    public readonly string FeeType;

    public readonly string PriceLable;

    public readonly TypeIdNumBean Price;
}

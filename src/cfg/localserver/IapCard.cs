namespace cfg;

/// <summary>
/// One month card on sale for real money: a reward at purchase, one every day it runs, and its privileges. Only the
/// local server reads this table; the game server sends the cards as they stand for the player.
/// </summary>
[Table("TIap", 3, ServerOnly = true)]
public sealed partial class IapCard : BeanBase
{
    public readonly int Id;

    /// <summary>The store's product id.</summary>
    public readonly string Iapid;

    public readonly string Name;

    /// <summary>How many days it runs; -1 for ever.</summary>
    public readonly int Days;

    /// <summary>The smaller comes first.</summary>
    public readonly int Order;

    /// <summary>The picture of the card on the month-card screen.</summary>
    [Asset(AssetType.Picture)]
    public readonly string Face;

    /// <summary>The picture of the card in the pop-up of the day's payout.</summary>
    [Asset(AssetType.Picture)]
    public readonly string AwardFace;

    /// <summary>The recommendation tag; empty for none.</summary>
    public readonly string Tag;

    /// <summary>The privileges, separated by "|".</summary>
    public readonly string Privileges;

    /// <summary>1 when a running card may be bought again, which adds its days.</summary>
    public readonly int ReBuy;

    /// <summary>The price, in hundredths of the currency.</summary>
    public readonly int Fee;

    public readonly string FeeType;

    /// <summary>A format text with "{0}" for the price in whole units.</summary>
    public readonly string PriceLable;

    public readonly IReadOnlyList<TypeIdNumBean> Reward;

    public readonly IReadOnlyList<TypeIdNumBean> LoopReward;
}

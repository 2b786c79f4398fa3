namespace Lanfan.LocalServer;

/// <summary>A role's triggered gifts: when each last opened, and what was bought of each in its limit's period.</summary>
public sealed class TriggeredGifts
{
    /// <summary>Gift id to the Unix second at which it last opened.</summary>
    public Dictionary<int, long> Opened { get; set; } = [];

    /// <summary>Gifts whose end has been told to the client.</summary>
    public HashSet<int> Ended { get; set; } = [];

    public Dictionary<int, GiftPurchases.Entry> Bought { get; set; } = [];
}

namespace Lanfan.LocalServer;

/// <summary>What a role has bought of each goods of the activity shops, in the period of its limit.</summary>
public sealed class MallPurchases
{
    public Dictionary<int, GiftPurchases.Entry> Of { get; set; } = [];

    /// <summary>The shops whose tabs the role has seen, each with the start of the run in which it was seen.</summary>
    public Dictionary<int, long> SeenIn { get; set; } = [];
}

namespace Lanfan.LocalServer;

/// <summary>What a role has bought of each goods of the activity shops, in the period of its limit.</summary>
public sealed class MallPurchases
{
    public Dictionary<int, GiftPurchases.Entry> Of { get; set; } = [];

    /// <summary>The shops whose tabs the role has seen.</summary>
    public HashSet<int> Seen { get; set; } = [];
}

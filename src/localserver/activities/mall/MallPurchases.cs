namespace Lanfan.LocalServer;

/// <summary>What a role has bought of each goods of the activity mall, in the period of its limit.</summary>
public sealed class MallPurchases
{
    public Dictionary<int, GiftPurchases.Entry> Of { get; set; } = [];
}

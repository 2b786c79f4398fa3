namespace Lanfan.LocalServer;

/// <summary>What a role has bought of each shop goods, by goods id, in the period when it was last bought.</summary>
public sealed class ShopPurchases
{
    public Dictionary<int, Entry> Of { get; set; } = [];

    public sealed class Entry : IPeriodCount<DateOnly>
    {
        public DateOnly Period { get; set; }

        public int Count { get; set; }
    }
}

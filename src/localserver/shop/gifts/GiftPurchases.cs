namespace Lanfan.LocalServer;

/// <summary>What a role has bought of each gift in the period of its limit, and which labels it has opened.</summary>
public sealed class GiftPurchases
{
    public Dictionary<int, Entry> Of { get; set; } = [];

    /// <summary>Labels by id, with the start of the run in which they were opened.</summary>
    public Dictionary<int, long> Opened { get; set; } = [];

    public sealed class Entry : IPeriodCount<string>
    {
        public string Period { get; set; } = "";

        public int Count { get; set; }
    }
}

using cfg;

namespace managers;

/// <summary>A note on the trade tracker: which goods to fetch for an order on a map.</summary>
public sealed class TradeGuideInfo
{
    public int mapID;
    public int cityID;

    /// <summary>Filled in by the tracker.</summary>
    public string cityName = "";

    public Goods? goodPlot;
}

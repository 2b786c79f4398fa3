namespace module.trade;

/// <summary>What the market of a city is opened with.</summary>
public sealed class TradeMarketUIData : PanelData
{
    public int cityId;

    /// <summary>The screen's own way to the server, made when it opens.</summary>
    public TradeModel pm = null!;

    /// <summary>The market as the server last reported it.</summary>
    public Down.CityMarket marketData = new();
}

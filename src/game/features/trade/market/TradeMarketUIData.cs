namespace module.trade;

/// <summary>What the market of a city is opened with.</summary>
public sealed class TradeMarketUIData : PanelData
{
    public int cityId;
}

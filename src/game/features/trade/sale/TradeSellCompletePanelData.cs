namespace module.trade;

/// <summary>The sale that the result window shows.</summary>
public sealed class TradeSellCompletePanelData : PanelData
{
    public Down.SellGoods sellData = new();
}

namespace module.trade;

/// <summary>One goods of a market as its card shows it.</summary>
public sealed class TradeMarketItemData(Down.GoodsInfo goodInfo, cfg.Goods goodPlot, int indentAddProfit)
{
    public readonly Down.GoodsInfo goodInfo = goodInfo;
    public readonly cfg.Goods goodPlot = goodPlot;

    /// <summary>The bonus of the orders that want it, in ten-thousandths.</summary>
    public readonly int indentAddProfit = indentAddProfit;
}

namespace module.trade;

/// <summary>One goods card of the list. Its <see cref="TabGroupForLongData.data"/> says whether it may be composed.</summary>
public sealed class TradeCardData(int idx, cfg.GoodsCard cardSynPlot, cfg.Item cardPlot) : TabGroupForLongData(idx)
{
    public readonly cfg.GoodsCard cardSynPlot = cardSynPlot;
    public readonly cfg.Item cardPlot = cardPlot;
    public bool showRed;

    public bool IsUnlocked => data is true;
}

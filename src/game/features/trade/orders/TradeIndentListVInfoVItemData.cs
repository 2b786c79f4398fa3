namespace module.trade;

/// <summary>One goods of an order in the order's pop-up, with what it earns and the way to it.</summary>
public sealed class TradeIndentListVInfoVItemData
{
    /// <summary>The place after sorting.</summary>
    public int idx;

    public required Down.GoodsInfo goodInfo;
    public required cfg.Goods plot;

    /// <summary>The profit, in silver.</summary>
    public required Down.IdNumType profit;

    public required cfg.Indent indent;
    public int btnType;
}

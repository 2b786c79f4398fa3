namespace module.trade;

/// <summary>What the confirmation of unlocking or raising a goods is opened with.</summary>
public sealed class TradeGoodsOperationPanelData : PanelData
{
    public const int Unlock = 1;
    public const int Upgrade = 2;

    /// <summary><see cref="Unlock"/>; any other value raises the goods.</summary>
    public int type;

    /// <summary>The goods; when raising it, the row of its present level.</summary>
    public cfg.Goods goodsPlot = null!;

    /// <summary>Gets the goods once the costs have passed.</summary>
    public Action<cfg.Goods>? done;
}

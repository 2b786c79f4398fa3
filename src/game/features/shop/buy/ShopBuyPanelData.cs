namespace module.shop;

/// <summary>What the buy-quantity pop-up is opened with.</summary>
public sealed class ShopBuyPanelData : PanelData
{
    /// <summary>The goods: what one unit gives and what it costs.</summary>
    public cfg.ShopGoods ItemData = null!;

    /// <summary>The largest count that may be chosen, from what is left of the purchase limit.</summary>
    public int maxNum;

    /// <summary>Gets the goods id, the count and 1 if the player agreed to exchange for a lacking currency.</summary>
    public Action<int, int, int>? callBuy;
}

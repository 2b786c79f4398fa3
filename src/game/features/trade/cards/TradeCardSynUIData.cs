namespace module.trade;

/// <summary>What the screen of goods cards is opened with.</summary>
public sealed class TradeCardSynUIData : PanelData
{
    /// <summary>The map whose tab opens, if 1 or more and no card is asked for.</summary>
    public int jumpMapId;

    /// <summary>The card to select, if 1 or more.</summary>
    public int jumpCardId;
}

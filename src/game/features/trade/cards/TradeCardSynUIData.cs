using Google.Protobuf.Collections;

namespace module.trade;

/// <summary>What the screen of goods cards is opened with.</summary>
public sealed class TradeCardSynUIData : PanelData
{
    /// <summary>The screen's own way to the server, made when it opens.</summary>
    public TradeModel pm = null!;

    /// <summary>The cards that may be composed, as the server last said.</summary>
    public RepeatedField<int> unlockIdList = [];

    /// <summary>The map whose tab opens, if 1 or more and no card is asked for.</summary>
    public int jumpMapId;

    /// <summary>The card to select, if 1 or more.</summary>
    public int jumpCardId;
}

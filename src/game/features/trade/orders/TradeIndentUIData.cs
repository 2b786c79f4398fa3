namespace module.trade;

/// <summary>What the order board is opened with.</summary>
public sealed class TradeIndentUIData : PanelData
{
    /// <summary>Made anew at each opening.</summary>
    public TradeModel pm = null!;

    /// <summary>If 1 or more, the only city to show.</summary>
    public int jumpCityId;
}

namespace module.trade;

/// <summary>The slot whose order of several goods the pop-up lists.</summary>
public sealed class TradeIndentJumpPanelData : PanelData
{
    public required Down.LatticeInfo itemDataSeatInfo;
}

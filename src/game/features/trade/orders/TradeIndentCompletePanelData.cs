using Google.Protobuf.Collections;

namespace module.trade;

/// <summary>The slots whose orders a sale completed.</summary>
public sealed class TradeIndentCompletePanelData : PanelData
{
    public required RepeatedField<Down.LatticeFin> dataList;
}

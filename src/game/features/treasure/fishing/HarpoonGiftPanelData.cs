namespace module.treasure;

/// <summary>The catch entries offered for sending home, and who sends the chosen ones with the exchange flag.</summary>
public sealed class HarpoonGiftTransferPanelData : PanelData
{
    public List<Down.IndexIdNumType> dataList = [];
    public Action<List<int>, int>? callTransfer;
}

/// <summary>What a quick transfer brought into the warehouse.</summary>
public sealed class HarpoonGiftTransferDonePanelData : PanelData
{
    public AwardVo vo = new();
}

/// <summary>The treasure that a harpoon struck, and what it brought up.</summary>
public sealed class HarpoonGiftGetDonePanelData : PanelData
{
    public int id;
    public List<Down.IdNumType> itemDatas = [];
}

/// <summary>The catch of the round so far.</summary>
public sealed class HarpoonGiftBoxPanelData : PanelData
{
    public List<Down.IndexIdNumType> dataList = [];
}

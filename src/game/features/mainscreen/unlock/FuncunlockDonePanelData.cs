namespace module.main;

/// <summary>The functions to announce, and what runs when the announcement is closed.</summary>
public sealed class FuncunlockDonePanelData : PanelData
{
    public List<FuncType> dataList = [];
    public Action<List<FuncType>>? closeDone;
}

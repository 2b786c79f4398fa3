namespace module.treasure;

/// <summary>What the result of one unlock or level-up shows.</summary>
public sealed class CollectionUpDonePanelData : PanelData
{
    /// <summary>1 unlock, 2 level-up.</summary>
    public int type;

    /// <summary>The entry's picture.</summary>
    public string res = "";

    public List<(string, string)> desDataList = [];
}

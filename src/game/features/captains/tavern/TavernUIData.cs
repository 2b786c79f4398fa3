namespace module.captain;

/// <summary>What the tavern is opened with.</summary>
public sealed class TavernUIData : PanelData
{
    /// <summary>The jump that led here; its first parameter is the id of the tab to open.</summary>
    public JumpToData? jumpData;
}

namespace module.treasure;

/// <summary>What the collection album is opened with.</summary>
public sealed class CollectionUIData : PanelData
{
    /// <summary>The jump that led here: the type of the tab to open, and the entry whose page to show.</summary>
    public JumpToData? JumpData;
}

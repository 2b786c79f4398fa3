namespace module.story;

/// <summary>What the prestige screen is opened with.</summary>
public sealed class PrestigeUIData : PanelData
{
    /// <summary>The jump that led here; its first parameter is the group to select.</summary>
    public JumpToData? JumpToData;
}

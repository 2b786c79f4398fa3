namespace module.captain;

/// <summary>What the captain list is opened with.</summary>
public sealed class CaptainUIData : PanelData
{
    /// <summary>The jump that led here; its first parameter is the kind of captains to show.</summary>
    public JumpToData? jumpData;
}

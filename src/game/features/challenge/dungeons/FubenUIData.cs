namespace module.challenge;

/// <summary>What the dungeon screen is opened with.</summary>
public sealed class FubenUIData : PanelData
{
    /// <summary>The jump that led here, if any.</summary>
    public JumpToData? JumpToData;

    /// <summary>Set when the player comes back from a fight.</summary>
    public JumpFightEndData? JumpFightEndData;
}

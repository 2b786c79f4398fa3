namespace module.treasure;

/// <summary>What the dialog of a treasure-map fleet is opened with.</summary>
public sealed class TreasureMapTaskUIData : PanelData
{
    public const int TaskMonster = 5;
    public const int TreasureHunter = 7;

    /// <summary>The kind of fleet that the player has come to.</summary>
    public int shipType;
}

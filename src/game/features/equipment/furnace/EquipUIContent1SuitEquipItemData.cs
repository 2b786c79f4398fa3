namespace module.equip;

/// <summary>A piece of a suit, and whether the player has ever had it.</summary>
public sealed class EquipUIContent1SuitEquipItemData
{
    public cfg.Item equipPlot = null!;
    public bool isGet;
}

namespace module.equip;

/// <summary>One suit of the refine mode, with the player's record of it.</summary>
public sealed class EquipUIContent1TabSuitData
{
    public cfg.Suit plotData = null!;

    /// <summary>Null while the server has reported nothing of the suit.</summary>
    public Down.EquipSuitInfo? suitInfo;

    /// <summary>1 when some entry of the suit can be refined now.</summary>
    public int canEntry;
}

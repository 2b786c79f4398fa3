namespace module.equip;

/// <summary>What the furnace is opened with.</summary>
public sealed class EquipUIData : PanelData
{
    /// <summary>0 to make, 1 to take apart, 2 to refine.</summary>
    public int openTabIdx;

    /// <summary>
    /// Whether 分解 shows its view's reset mode instead: strengthened pieces, unworn first, brought back to level 0.
    /// No button of the game asks for it; developers open it (see the developer tools).
    /// </summary>
    public bool resetMode;

    /// <summary>The jump that led here, which may name a thing to select.</summary>
    public JumpToData? jumpData;
}

namespace module.equip;

/// <summary>What the furnace is opened with.</summary>
public sealed class EquipUIData : PanelData
{
    /// <summary>0 to make, 1 to take apart, 2 to refine.</summary>
    public int openTabIdx;

    /// <summary>The jump that led here, which may name a thing to select.</summary>
    public JumpToData? jumpData;
}

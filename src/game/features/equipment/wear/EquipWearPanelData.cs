namespace module.equip;

/// <summary>What the wear pop-up is opened for: one equipment box of one ship.</summary>
public sealed class EquipWearPanelData : PanelData
{
    /// <summary>The piece worn in the box, or null for an empty box.</summary>
    public ItemVo? curEquipData;

    /// <summary>The item kind that the box takes.</summary>
    public int itemKindType;

    public ulong shipSnID;
}

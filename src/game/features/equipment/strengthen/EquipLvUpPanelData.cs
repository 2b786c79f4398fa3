namespace module.equip;

/// <summary>Which piece of the bag the strengthen pop-up works on.</summary>
public sealed class EquipLvUpPanelData : PanelData
{
    public ulong equipSnId;
}

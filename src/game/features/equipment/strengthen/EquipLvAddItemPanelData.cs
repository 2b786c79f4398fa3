namespace module.equip;

/// <summary>What the material picker starts from, and where it hands its choice.</summary>
public sealed class EquipLvAddItemPanelData : PanelData
{
    public cfg.EquipStrengthenBean nextBean = null!;

    /// <summary>The strengthen pop-up's four slots, whose counts the picker starts at.</summary>
    public List<SelectItemNumGroupItemData> selectedItems = [];

    /// <summary>Gets the picker's rows and the success rate it showed.</summary>
    public Action<List<SelectItemNumGroupItemData>, int>? callBack;
}

namespace module.equip;

/// <summary>One material slot of the strengthen pop-up: the "add" look while empty, else the material and its count.</summary>
public sealed class EquipLvUpPanelItem : IconGroupItem
{
    public override void Show(object p)
    {
        data = p;
        var slot = (SelectItemNumGroupItemData)p;
        if (slot.plot is null)
        {
            icon.SetAddFace();
            return;
        }

        icon.ShowData(slot.plot);
        icon.SetNum(slot.count.ToString());
    }
}

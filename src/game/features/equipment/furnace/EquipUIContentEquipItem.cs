namespace module.equip;

/// <summary>A cell of the taking-apart grid: the item, with a mark when a ship wears it; equipment shows no count.</summary>
public sealed class EquipUIContentEquipItem : IconGroupItem
{
    private Node shipGo = null!;

    public override void InitFace()
    {
        base.InitFace();
        shipGo = transformList[5];
    }

    public override void Show(object p)
    {
        base.Show(p);
        var vo = (ItemVo)p;
        shipGo.SetActive(vo.Item.ShipId != 0);
        if (vo.CItem?.Type == ItemCigType.装备)
            icon.SetNum("");
    }
}

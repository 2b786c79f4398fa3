namespace module.equip;

/// <summary>A piece of a suit, marked while it has not been collected.</summary>
public sealed class EquipUIContent1SuitEquipItem : IconGroupItemNoTxt
{
    private Node noGetGo = null!;

    public override void InitFace()
    {
        base.InitFace();
        noGetGo = transformList[4];
    }

    public override void Show(object p)
    {
        var piece = (EquipUIContent1SuitEquipItemData)p;
        base.Show(piece.equipPlot);
        data = p;
        noGetGo.SetActive(!piece.isGet);
    }
}

namespace module.equip;

/// <summary>One cost of the chosen count, with a tick while it is held.</summary>
public sealed class EquipUIContent1SynVCostItem : IconGroupItemForCost
{
    private Node passGo = null!;

    public override void InitFace()
    {
        icon = new Icon(transformList[4], transformList[5], transformList[7].Child(0), transformList[3], transformList[6]);
        icon.UseTip();
        passGo = transformList[1];
    }

    public override void Show(object? p)
    {
        base.Show(p);
        passGo.SetActive(p is not null && isEnough);
    }

    /// <summary>The picture flies into the result.</summary>
    public override void DoSomething(object? param) => icon.faceImg.Hide();
}

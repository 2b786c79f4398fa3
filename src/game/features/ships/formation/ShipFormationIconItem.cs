namespace module.ship;

/// <summary>A captain or equipment box: the thing in it, or the "add" look; some boxes have a dark cover.</summary>
public sealed class ShipFormationIconItem : IconGroupItem
{
    private Node? blackImg;

    public override void InitFace()
    {
        base.InitFace();
        UseClick();
        blackImg = transformList.Length > 5 ? transformList[5] : null;
    }

    public override void Show(object p)
    {
        data = p;
        if (p is null)
            icon.SetAddFace();
        else
            icon.ShowData(p);

        blackImg?.SetActive(false);
    }

    /// <param name="param">Whether the dark cover shows.</param>
    public override void DoSomething(object? param) => blackImg?.SetActive(param is true);
}

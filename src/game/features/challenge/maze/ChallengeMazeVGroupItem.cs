namespace module.challenge;

/// <summary>One layer of the strip: its picture, which takes the click, its name and its pass or lock mark.</summary>
public sealed class ChallengeMazeVGroupItem : UIGroupItem
{
    private Self_Image picImg = null!;
    private Self_Txt_UI nameTxt = null!;
    private Node passGo = null!;
    private Node lockGo = null!;

    public override void InitFace()
    {
        var root = transformList[0];
        picImg = root.Need("pic").Require<Self_Image>();
        root.Need("pic").Require<Button>().Clicked += Click;
        nameTxt = root.Need("nameTxt").Require<Self_Txt_UI>();
        passGo = root.Need("passGo");
        lockGo = root.Need("lockGo");
    }

    public override void Show(object p)
    {
        base.Show(p);
        var cell = (ChallengeMazeVGroupItemData)p;

        // A spacer keeps its place in the strip and shows nothing.
        var root = transformList[0];
        for (var i = 0; i < root.ChildCount; i++)
            root.Child(i).SetActive(cell.isNull == 0);

        if (cell.isNull == 1)
            return;

        AABUtils.ShowRes(picImg, cell.plot.Pic);
        nameTxt.Text = cell.plot.Name;
        passGo.SetActive(cell.layerStatus == MazeLayerPassed.FirstCleared);
        lockGo.SetActive(cell.layerStatus == MazeLayerPassed.Locked);
    }
}

using cfg;

namespace module.challenge;

/// <summary>The dungeon cards, in the order of their ids; a locked one is grey and says what it waits for.</summary>
public sealed class FubenUITypeChooseV : ViewPanel
{
    private const float CardStep = 517;

    private readonly Action<UIGroupItem>? clickItemDone;
    private UIGroup<FubenUITypeChooseVItem> fubenItems = null!;

    public FubenUITypeChooseV(string bodyResName, Node node, Action<UIGroupItem>? clickItemDone)
        : base(bodyResName, node) => this.clickItemDone = clickItemDone;

    /// <summary>What a locked dungeon waits for: a ship's stage first, then the dungeon before it.</summary>
    public static string CheckFubenUnlock(Fuben fubenPlot)
    {
        if (Proxies.ship.GetMaxStageOfShips(0) < fubenPlot.Shiplevel)
            return string.Format(C.c("造出任意{0}阶船"), fubenPlot.Shiplevel);

        if (FubenData.GetFubenById(fubenPlot.Pre) is { } pre)
            return string.Format(C.c("通关{0}"), pre.Name);

        return "";
    }

    protected override void InitFace()
    {
        fubenItems = new UIGroup<FubenUITypeChooseVItem>(
            bodyNode.Need("group"), new UIGroupLayout { spX = CardStep }, [clickItemDone], SoundType.SFX_点击标签1);
        _ = new InfoButton(bodyNode.Need("infoBtn"), InfoContentType.副本, NodeWapper.LayerDistance.Lv0);
    }

    protected override void OnLive()
    {
        if (Data is not Down.FubenList reply)
            return;

        var cards = reply.FubenList_.ToList();
        cards.Sort((one, two) => one.FubenId - two.FubenId);
        fubenItems.SetData(cards);
        GuideStepConditionData.AddCondition((GuideStepConditionType.副本选择界面打开, 1, 0), true, 0);
    }
}

/// <summary>One dungeon card: its picture, its name and, while it is locked, what it waits for.</summary>
public sealed class FubenUITypeChooseVItem : UIGroupItem
{
    private Self_Image bgImg = null!;
    private Self_Txt_UI nameTxt = null!;
    private Self_Txt_UI lockTxt = null!;
    private Node lockGo = null!;

    /// <summary>The picture of a dungeon's card.</summary>
    public static string PictureOf(int fubenId) => $"fuben_{fubenId}";

    public override void InitFace()
    {
        var face = transformList[0];
        bgImg = face.Require<Self_Image>();
        face.Require<Button>().Clicked += Click;
        nameTxt = transformList[1].GetSelf_Txt_UIByChildIndex(0);
        lockTxt = transformList[1].GetSelf_Txt_UIByChildIndex(1);
        lockGo = transformList[2];
    }

    public override void Show(object p)
    {
        base.Show(p);
        var status = (Down.FubenStatus)p;
        var row = FubenData.GetFubenById(status.FubenId);
        nameTxt.Text = row?.Name ?? "";

        // A dungeon that the tables do not know is shown locked, whatever the server says.
        var isOpen = status.Unlock && row is not null;
        if (row is null)
            Log.Warning($"FubenList: no dungeon {status.FubenId} in the tables");
        else
            AABUtils.ShowRes(bgImg, PictureOf(row.Id));

        bgImg.UseGray(!isOpen);
        lockTxt.Text = isOpen || row is null ? "" : FubenUITypeChooseV.CheckFubenUnlock(row);
        lockGo.SetActive(!isOpen);
    }
}

namespace module.treasure;

/// <summary>The rewards found so far in the round.</summary>
public sealed class HarpoonGiftBoxPanel : Panel
{
    private const int Columns = 6;
    private const float StepX = 160;
    private const float StepY = -200;

    private HarpoonGiftBoxPanelData data = null!;
    private UIGroup<IconGroupItem> grid = null!;

    public static void Show(HarpoonGiftBoxPanelData data)
    {
        data.resName = nameof(HarpoonGiftBoxPanel);
        InitPanel<HarpoonGiftBoxPanel>(data, otherVisible: true);
    }

    protected override void InitData(PanelData panelData) => data = (HarpoonGiftBoxPanelData)panelData;

    protected override void InitFace()
    {
        SetTitle(C.c("已发现奖励"));
        var layout = new UIGroupLayout { spX = StepX, spY = StepY, columnNum = Columns };
        grid = new UIGroup<IconGroupItem>(Find("bg/grid/view/content"), layout);
        // Its line says that a tap anywhere closes it: on the sheet as well as beside it.
        Find("bg").Add<UIClickEvent>().SetClickCallBack(_ => ClickClose());
    }

    protected override void OnLive()
    {
        grid.SetData(data.dataList);
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);
}

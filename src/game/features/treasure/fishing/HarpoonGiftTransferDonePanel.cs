/*
 * Shows the gains of a quick transfer in a grid whose area and sheet are sized to the number of
 * icons. Show drops an award without gains; otherwise InitData keeps it and OnLive converts it to
 * icons and computes the sizes. OnLive depends on the nodes and the margin that InitFace records.
 */
namespace module.treasure;

/// <summary>What a quick transfer put into the warehouse. It opens only for a transfer that gained something.</summary>
public sealed class HarpoonGiftTransferDonePanel : Panel
{
    private const int Columns = 9;
    private const float StepX = 160;
    private const float StepY = -200;
    private const float MaxHeight = 400;

    private HarpoonGiftTransferDonePanelData data = null!;
    private UIGroup<IconGroupItem> grid = null!;
    private NodeRect area = null!;
    private NodeRect sheet = null!;
    private float sheetMargin;

    public static void Show(HarpoonGiftTransferDonePanelData data)
    {
        if (!data.vo.IsSomethingGet())
            return;

        data.resName = nameof(HarpoonGiftTransferDonePanel);
        InitPanel<HarpoonGiftTransferDonePanel>(data, otherVisible: true);
    }

    protected override void InitData(PanelData panelData) => data = (HarpoonGiftTransferDonePanelData)panelData;

    protected override void InitFace()
    {
        SetTitle(C.c("传送结束"));
        GetChild<Self_Txt_UI>("bg/desTxt").Text = C.c("传送成功，已将下列奖励存入仓库");
        area = Find("bg/grid").Rect;
        sheet = Find("bg").Rect;
        // Measured from the initial sizes, before OnLive changes them, so the sheet keeps the same
        // space around the grid at any height.
        sheetMargin = sheet.SizeDelta.Y - area.SizeDelta.Y;
        var layout = new UIGroupLayout { spX = StepX, spY = StepY, columnNum = Columns };
        grid = new UIGroup<IconGroupItem>(Find("bg/grid/view/content"), layout);
        // Its line says that a tap anywhere closes it: on the sheet as well as beside it.
        Find("bg").Add<UIClickEvent>().SetClickCallBack(_ => ClickClose());
    }

    protected override void OnLive()
    {
        var gains = IconUtil.GetAwardVoToConfig(data.vo);
        grid.SetData(gains);
        // Integer division rounded up: 9 gains make one row, 10 make two.
        var rows = (gains.Count + Columns - 1) / Columns;
        // Four gains give a width of 640; nine or more give the full 1440.
        var width = gains.Count < Columns ? gains.Count * StepX : Columns * StepX;
        // StepY is negative because rows run downwards, hence the sign change. One row gives 200,
        // two give 400, and more stay at 400.
        var height = Math.Min(rows * -StepY, MaxHeight);
        area.SizeDelta = new Vector2(width, height);
        sheet.SizeDelta = sheet.SizeDelta with { Y = height + sheetMargin };
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);
}

/*
 * Shows a flat list of gains in a grid and lines up the pop-ups that follow from them. OnLive
 * turns the data into records once, and those records feed the icons, the captain queue and the
 * title queue. The grid is filled before FitToIcons measures it, and both queues are filled before
 * ShowPopUp is called.
 */
namespace module.ui;

/// <summary>The pop-up of a reward. New captains and a new title then get pop-ups of their own.</summary>
public sealed class GetAwardPanel : Panel
{
    private const int Columns = 6;
    private const float ColumnWidth = 160;
    private const float RowHeight = 200;
    private const float TallestList = 650;

    private GetAwardPanelData data = null!;
    private NodeRect bgRect = null!;
    /// <summary>
    /// The ground's height as laid out, read before FitToIcons changes it, so that every fitting
    /// starts from the same value.
    /// </summary>
    private float bgRectH;
    private UIGroup<IconGroupItem> icons = null!;
    private NodeRect scrollRect = null!;

    /// <summary>Opens the pop-up, unless nothing has been gained.</summary>
    public static void Show(GetAwardPanelData data)
    {
        if (!data.CheckIsAdd())
            return;

        data.SetData(nameof(GetAwardPanel), LayerOf(data));
        InitPanel<GetAwardPanel>(data);
    }

    /// <summary>Rewards have a layer of their own, unless the caller has chosen one.</summary>
    internal static LayerDistance LayerOf(PanelData data) =>
        data.LayerDistance == LayerDistance.Lv0 ? LayerDistance.获取信息弹窗 : data.LayerDistance;

    protected override void InitData(PanelData panelData) => data = (GetAwardPanelData)panelData;

    protected override void InitFace()
    {
        bgRect = Find("bg").Rect;
        bgRectH = bgRect.Height;
        scrollRect = Find("itemList").Rect;
        icons = new UIGroup<IconGroupItem>(
            Find("itemList/view/content"),
            new UIGroupLayout { columnNum = Columns, spX = ColumnWidth, spY = -RowHeight });
    }

    protected override void OnEnable1() => TryShowAni();

    protected override void OnLive()
    {
        ProxiesAot.sound.ShowSysSound(SoundType.SFX_获得奖励);
        // The usual title is written into the data itself, so the same object shown again already
        // carries it.
        if (string.IsNullOrEmpty(data.titleDes))
            data.titleDes = C.c("获得物品");

        SetTitle(data.titleDes);
        var gains = data.ToRecords();
        icons.SetData(gains);
        FitToIcons();
        SetVisible(true);
        IconPopIn.Play(icons);

        QueueCaptains(gains);
        QueueTitle(gains);
        PopUpWindowUtil.ShowPopUp();
    }

    protected override void OnDead() => SetVisible(false);

    private void FitToIcons()
    {
        var content = icons.content.Size;
        var listHeight = MathF.Min(content.Y, TallestList);
        // Content of 200 or less, one row, keeps the laid-out height. Taller content adds half of
        // that height to its own, which is capped at 650: with 400 laid out, content of 600 gives
        // 800 and content of 1000 gives 850.
        bgRect.Size = bgRect.Size with { Y = content.Y > RowHeight ? listHeight + bgRectH * 0.5f : bgRectH };
        scrollRect.Size = content with { Y = listHeight };
        scrollRect.Node.Require<ScrollView>().Vertical = content.Y > TallestList;
        icons.SetContentAncPos(Vector2.Zero);
    }

    private void QueueCaptains(List<IconConfigData> gains)
    {
        var captains = new CaptainGetPanelData { dataList = gains, LayerDistance = NextLayer() };
        // This call also fills targetDatas, from which the captain panel reads; with that list
        // empty the panel would close as it opens.
        if (captains.InitTargetDataList())
            PopUpWindowUtil.AddPopWindow(new PopUpData(PopUpType.船长获取, classData: captains));
    }

    private void QueueTitle(List<IconConfigData> gains)
    {
        // Without a title among the gains, Find gives a default record, whose id of 0 ends the
        // method below. Of several titles, the first is announced.
        var titleId = gains.Find(gain => gain.mainType == cfg.ItemTypeEnum.TITLE).configId;
        if (titleId < 1)
            return;

        var announcement = new GetTitleDonePanelData { titleId = titleId, LayerDistance = NextLayer() };
        PopUpWindowUtil.AddPopWindow(new PopUpData(PopUpType.称号获取, classData: announcement));
    }
}

/*
 * Shows one core or core part in a pop-up and reports its buttons as a number to the caller's
 * callback. Show hands the data to InitPanel; InitData keeps it, InitFace builds the views and
 * buttons once their nodes can be found, and OnLive fills them, so it needs both to have run.
 */
namespace module.ui;

/// <summary>
/// The pop-up of a core or core part. Opened from the formation screen it also offers to take the core off and to
/// strengthen or re-roll it, and hands the choice back.
/// </summary>
public sealed class CoreInfoPanel : Panel
{
    private const float HeightWithButtons = 530;
    private const float HeightAlone = 635;

    private CoreInfoPanelData data = null!;
    private IconInfoTitleV _titleV = null!;
    private CoreContentInfoV _contentInfoV = null!;
    private NodeRect contentRect = null!;
    private XButton btn1 = null!;
    private XButton btn2 = null!;

    public static void Show(CoreInfoPanelData data)
    {
        data.SetData(nameof(CoreInfoPanel), LayerDistance.信息详情弹窗);
        InitPanel<CoreInfoPanel>(data, otherVisible: true);
    }

    /// <summary>
    /// The cast throws for any other kind of panel data.
    /// </summary>
    protected override void InitData(PanelData panelData) => data = (CoreInfoPanelData)panelData;

    protected override void InitFace()
    {
        _titleV = new IconInfoTitleV(Find("bg/iconTitleV"));
        contentRect = Find("bg/coreContentInfoV/contentList").Rect;
        _contentInfoV = new CoreContentInfoV(contentRect.Node.Need("view/content"));
        btn1 = new XButton(Find("bg/btnG/btn1"), C.c("卸下"), ClickUnWear, useSpacing: true);
        // Gets its label and callback in OnLive, as they depend on the piece shown.
        btn2 = new XButton(Find("bg/btnG/btn2"));
    }

    protected override void OnLive()
    {
        var record = IconUtil.GetIconConfig(data.data);
        // A bag item goes in whole, since its level and slots would be lost in the record; the
        // title takes the record in both cases.
        if (data.data is ItemVo itemVo)
            _contentInfoV.ShowData(itemVo);
        else
            _contentInfoV.ShowData(record);

        _titleV.SetData(record);
        var operation = data.showType == CoreInfoShowType.OPERATION;
        if (operation)
        {
            // A core gets the strengthen button, which reports 2; a part gets the re-roll button,
            // which reports 3.
            var isCore = CoresData.GetCoreTypeData(record.itemKind).coreType == CoreType.CORE;
            btn2.SetBtnLabel(isCore ? C.c("强化") : C.c("洗练"), useSpacing: true);
            btn2.SetBtnCallBack(isCore ? ClickUp : ClickWish);
        }

        btn1.SetActive(operation);
        btn2.SetActive(operation);
        // Without the button row the content area is 105 taller, 635 against 530.
        contentRect.Size = contentRect.Size with { Y = operation ? HeightWithButtons : HeightAlone };
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    /// <summary>
    /// Only reports the choice, and does nothing without a callback; the pop-up isn't closed here.
    /// </summary>
    public void ClickUnWear() => data.callBack?.Invoke(CoreInfoPanelData.TakeOff);

    public void ClickUp() => data.callBack?.Invoke(CoreInfoPanelData.Strengthen);

    public void ClickWish() => data.callBack?.Invoke(CoreInfoPanelData.Reroll);
}

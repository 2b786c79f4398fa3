using System.Collections;

namespace module.trade;

/// <summary>
/// The orders that a sale has filled. Each tap on the background turns the next row over to the order that took its
/// place; once all have turned, a tap closes the pop-up and looks for the gifts that the sale triggered. The pop-up has
/// no close button, so the line under it says so once the rows have turned.
/// </summary>
public sealed class TradeIndentCompletePanel : Panel
{
    private TradeIndentCompletePanelData data = null!;
    private LayoutGroup<TradeIndentCompletePanelItem> rows = null!;
    private Node[] notice = [];

    /// <summary>Opens on the completed orders; with none it only looks for triggered gifts.</summary>
    public static void Show(TradeIndentCompletePanelData data)
    {
        if (data.dataList.Count == 0)
        {
            PopUpWindowUtil.DoPopUp(new PopUpData(PopUpType.触发礼包, [TriggerGiftFuncType.GoodsSold]));
            return;
        }

        data.resName = nameof(TradeIndentCompletePanel);
        InitPanel<TradeIndentCompletePanel>(data);
    }

    public IEnumerable<TradeIndentCompletePanelItem> Rows =>
        rows.itemList.Where(item => item.IsValid()).Cast<TradeIndentCompletePanelItem>();

    /// <summary>Turns the first row that has not turned; closes once every row has finished turning.</summary>
    public override void ClickBlock()
    {
        if (Rows.FirstOrDefault(row => !row.isTurnNew) is { } next)
        {
            next.DoSomething();
            return;
        }

        if (!Rows.All(row => row.isShowDone))
            return;

        base.ClickClose();
        PopUpWindowUtil.DoPopUp(new PopUpData(PopUpType.触发礼包, [TriggerGiftFuncType.GoodsSold]));
    }

    protected override void InitData(PanelData panelData) => data = (TradeIndentCompletePanelData)panelData;

    protected override void InitFace()
    {
        SetTitle(C.c("完成订单"));
        rows = new LayoutGroup<TradeIndentCompletePanelItem>(Find("bg/itemList"));
        notice = [Find("bg/noticeBack"), Find("bg/noticeTxt")];
    }

    protected override void OnLive()
    {
        rows.SetData(data.dataList);
        ShowNotice(false);
        StartRoutine(NoticeOnceTurned());
        SetVisible(true);
    }

    protected override void OnDead()
    {
        StopAllRoutines();
        SetVisible(false);
    }

    /// <summary>Waits for every row to finish turning, by the background or by its own "完成", then tells how to go on.</summary>
    private IEnumerator NoticeOnceTurned()
    {
        while (!Rows.All(row => row.isShowDone))
            yield return null;

        ShowNotice(true);
    }

    private void ShowNotice(bool shown)
    {
        foreach (var node in notice)
            node.SetActive(shown);
    }
}

namespace module.shop;

/// <summary>
/// The gift shop: the labels that still run as tabs, the selected one's gifts and the time until it ends. Labels the
/// player has not opened, and labels with a free gift in stock, have red dots. A purchase reloads the whole shop.
/// </summary>
public sealed class GiftShopUI : ScenePanel
{
    private const float TabStep = -120;
    private static readonly Vector3 MarkerPlace = new(-150, 0, 0);

    private GiftShopUIData data = null!;
    private GiftShopModel pm = null!;
    private Node tabImg = null!;
    private TimerTxt endTimerTxt = null!;
    private TabGroupPro<GiftShopTab> tabs = null!;
    private GiftShopUIContent1V _content1V = null!;
    private List<Down.IapGiftLabelInfo> labels = [];

    public static void Show(GiftShopUIData data)
    {
        data.resName = nameof(GiftShopUI);
        InitPanel<GiftShopUI>(data);
    }

    /// <summary>The labels that still run at a server second, in tab order.</summary>
    public static List<Down.IapGiftLabelInfo> RunningOf(Down.IapEventGiftUI shop, long now) =>
        [.. shop.LabelList.Where(label => label.StopTime > now).OrderBy(label => label.Order)];

    /// <summary>
    /// Whether a label holds a free gift in stock. The look ends at the first gift without a price record, and passes
    /// over gifts that have no limit period of their own (-1) and over gifts sold for money, whose price record is empty
    /// for they have no game price.
    /// </summary>
    public static bool HasFreeGift(Down.IapGiftLabelInfo label)
    {
        foreach (var gift in label.GiftList)
        {
            if (gift.Currency is null)
                return false;

            if (gift.IapType == PayKind.Money)
                continue;

            if (FreeGift.InStock(gift.LimitType, gift.LeftStock, gift.Currency.Id, gift.Currency.Num))
                return true;
        }

        return false;
    }

    public override void CallSiblingChangeEvent() => CurrencyV.instance?.OnShow(Node);

    protected override void InitData(PanelData panelData) => data = (GiftShopUIData)panelData;

    protected override void InitFace()
    {
        SetTitle(C.c("礼包"));
        pm = new GiftShopModel();
        tabImg = Find("bg/tabImg")!;
        tabs = new TabGroupPro<GiftShopTab>(
            Find("bg/tabG/view/content")!, new TabUIGroupLayout { spY = TabStep }, SelectTab, SoundType.SFX_点击标签1);
        _content1V = new GiftShopUIContent1V(nameof(GiftShopUIContent1V), Find("bg/content1V")!, ClickBuyGift);
        endTimerTxt = new TimerTxt(Find("bg/timerTxt")!, TimeEnd);
    }

    protected override void OnLive() => pm.GetGiftUI(SetTabs);

    protected override void OnDead()
    {
        Proxies.pay.RemoveEventListener(PayEvent.BuyGiftShopDone, BuyGiftDone);
        endTimerTxt.StopTimer();
        SetVisible(false);
    }

    private void SetTabs()
    {
        if (!isLiving)
            return;

        Proxies.pay.AddEventListener(PayEvent.BuyGiftShopDone, BuyGiftDone);
        labels = RunningOf(pm.tabDatas, Proxies.date.GetServerNowMS() / 1000);
        var before = tabs.GetSelectedIdx();
        tabs.SetData(labels.Select(label => label.Name).ToArray());
        if (labels.Count == 0)
            ShowNothing();
        else if (before >= 0 && before < labels.Count)
            tabs.Select(before, must: true);
        else
            tabs.Select(0, must: true);

        RedPoint(labels);
        SetVisible(true);
    }

    /// <summary>With no label left there is no tab, no gift and no countdown.</summary>
    private void ShowNothing()
    {
        tabs.ClearSelected();
        tabImg.SetActive(false);
        endTimerTxt.StopTimer();
        endTimerTxt.SetTxt("");
        _content1V.ShowData(new Down.IapGiftLabelInfo());
    }

    private void SelectTab(int index)
    {
        if (labels.ElementAtOrDefault(index) is not { } label)
            return;

        tabImg.SetActive(true);
        tabImg.SetParent(tabs.itemList[index].transformList[0]);
        tabImg.LocalPosition = MarkerPlace;
        tabImg.LocalScale = Vector3.One;
        endTimerTxt.ShowServerStampTime(label.StopTime, C.c("{0}后结束"), TextStyleUtil.Red_Light);
        _content1V.ShowData(label);
        if (label.Clicked == SeenMark.Unseen)
            pm.SetTitleBtn(label.LabelId, () => RedPointJudgment(index, label));
    }

    private void RedPoint(List<Down.IapGiftLabelInfo> running)
    {
        var main = false;
        for (var i = 0; i < running.Count; i++)
        {
            var label = running[i];
            var index = i;
            if (label.Clicked != SeenMark.Unseen)
                main |= RedPointJudgment(index, label);
            else if (index > 0)
            {
                ((GiftShopTab)tabs.itemList[index]).SetRed(1);
                main = true;
            }
            else
                pm.SetTitleBtn(label.LabelId, () => RedPointJudgment(index, label));
        }

        Proxies.red.ToMainRedUpdate(FuncType.礼包, main ? 1 : 0);
    }

    private bool RedPointJudgment(int index, Down.IapGiftLabelInfo label)
    {
        var red = HasFreeGift(label);
        if (tabs.itemList.ElementAtOrDefault(index) is GiftShopTab tab)
            tab.SetRed(red ? 1 : 0);

        return red;
    }

    private void ClickBuyGift(Down.IapEventGiftInfo gift)
    {
        if (labels.ElementAtOrDefault(tabs.GetSelectedIdx()) is { } label)
            pm.SendBuyGift(gift.IapType, label.LabelId, gift.GiftId, gift.Name, gift.IapProduct);
    }

    private void TimeEnd()
    {
        var alert = new AlertUIData(C.c("当前礼包已到期，无法继续购买")) { isCenter = true };
        alert.SetAction(null, () => pm.GetGiftUI(SetTabs));
        AlertUI.Show(alert);
    }

    private void BuyGiftDone(Event e) => pm.GetGiftUI(SetTabs);
}

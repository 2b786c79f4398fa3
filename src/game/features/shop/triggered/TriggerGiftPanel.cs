using module.activities;

namespace module.shop;

/// <summary>
/// The gifts that moments of the game have opened, one a page: picture, contents, limit, the time until the gift
/// goes and its price. It opens on the gifts just triggered, and shows them all after a purchase.
/// </summary>
public sealed class TriggerGiftPanel : Panel
{
    private const float CellStep = 175;

    /// <summary>How long after it opens a tap is taken for one aimed at what lay there before: a person's reaction.</summary>
    private const double UnaimedSeconds = 0.3;

    private TriggerGiftPanelData data = null!;
    private Self_Image face = null!;
    private Node tuijianGo = null!;
    private Self_Txt_UI tuijianTxt = null!;
    private Node limitBg = null!;
    private Self_Txt_UI limitTxt = null!;
    private TimerTxt _timerTxt = null!;
    private UIGroup<PayAwardItem> iconList = null!;
    private PageSimpleV _pageSimpleV = null!;
    private XButton buyBtn = null!;
    private int curSelectGiftId;

    private TriggerGiftModel pm => data.pm!;

    /// <summary>Fetches the list, and opens only when it has something to show outside a battle.</summary>
    public static void Show(TriggerGiftPanelData data)
    {
        var model = new TriggerGiftModel();
        model.GetGiftUI(() =>
        {
            var gifts = model.data.GiftList;
            if (gifts.Count == 0 || Proxies.scene.curType == SceneType.战斗界面)
                return;

            if (data.targetIds is { } targets && !gifts.Any(gift => targets.Contains(gift.GiftId)))
                return;

            model.dataList = [];
            data.pm = model;
            data.SetData(nameof(TriggerGiftPanel), NodeWapper.LayerDistance.触发弹窗);
            if (data.targetIds is null)
                InitPanel<TriggerGiftPanel>(data);
            else
                OpenUnasked(data);
        });
    }

    /// <summary>Gifts that opened unasked and wait for the pop-ups in front of them, the oldest first.</summary>
    private static readonly List<TriggerGiftPanelData> waiting = [];

    /// <summary>
    /// A gift that a moment opens waits until the announcements and results in front of it have closed: opened over
    /// them, it would hide them, and its close would take them along, as they lie at a level in front of its own.
    /// </summary>
    private static void OpenUnasked(TriggerGiftPanelData data)
    {
        if (waiting.Count == 0)
        {
            Proxies.menu.AddEventListener(MenuEvent.AnyPanelClosed, OnPanelClosed);
            Proxies.plat.AddEventListener(PlatProxy.ON_SIGN_OUT, ForgetWaiting);
        }

        waiting.Add(data);
        XLater.CallLater(OpenWaiting);
    }

    private static void OnPanelClosed(Event e) => XLater.CallLater(OpenWaiting);

    private static void OpenWaiting()
    {
        if (waiting.Count == 0 || IsAnyPanelOpenOrComing())
            return;

        var data = waiting[0];
        waiting.RemoveAt(0);
        if (waiting.Count == 0)
            ForgetWaiting(null);

        // In a fight the gift is not offered, as when its list arrives there.
        if (Proxies.scene.curType != SceneType.战斗界面)
            InitPanel<TriggerGiftPanel>(data);
    }

    private static void ForgetWaiting(Event? e)
    {
        waiting.Clear();
        Proxies.menu.RemoveEventListener(MenuEvent.AnyPanelClosed, OnPanelClosed);
        Proxies.plat.RemoveEventListener(PlatProxy.ON_SIGN_OUT, ForgetWaiting);
    }

    /// <summary>The limit line of a gift with a limit: its name and what is left. Below 1 there is none.</summary>
    public static string LimitNameOf(int limitType) => limitType switch
    {
        TriggerGiftLimitType.Daily => C.c("每日限购："),
        TriggerGiftLimitType.EachOpening => C.c("活动限购："),
        TriggerGiftLimitType.Ever => C.c("永久限购："),
        _ => "",
    };

    protected override void InitData(PanelData panelData) => data = (TriggerGiftPanelData)panelData;

    protected override void InitFace()
    {
        SetNotice(newDes: C.c("点击任意区域关闭窗口"));
        face = GetChild<Self_Image>("bg/face");
        tuijianGo = Find("bg/tuijianBg")!;
        tuijianTxt = GetChild<Self_Txt_UI>("bg/tuijianBg/tuijianTxt");
        limitBg = Find("bg/limitBg")!;
        limitTxt = GetChild<Self_Txt_UI>("bg/limitTxt");
        _timerTxt = new TimerTxt(Find("bg/timerTxt")!, TimeEnd);
        iconList = new UIGroup<PayAwardItem>(Find("bg/iconG")!, new UIGroupLayout { spX = CellStep }, sound: null);
        _pageSimpleV = new PageSimpleV(Find("bg/pageV")!, ClickPrev, ClickNext);
        buyBtn = new XButton(Find("bg/buyBtn")!, null, ClickBuy);
    }

    protected override void OnLive()
    {
        curSelectGiftId = 0;
        SetData();

        // It opens unasked, after a moment of play, often as the player reaches for what lay where it now stands.
        Input.DropPressesFor(UnaimedSeconds);
    }

    protected override void OnDead()
    {
        Proxies.pay.RemoveEventListener(PayEvent.BuyTriGiftDone, BuyDone);
        Proxies.menu.RemoveEventListener(MenuEvent.AnyPanelClosed, CloseAfterReward);
        _timerTxt.StopTimer();
        SetVisible(false);
    }

    private void SetData()
    {
        var known = Proxies.player.vo.TriGiftInfo ??= new Down.IapTriGiftUpdateNotice();
        known.GiftIdList.Clear();
        var gifts = pm.data.GiftList;
        if (gifts.Count == 0)
        {
            // The last gift was bought out: its reward, in front, is the player's to close first.
            Proxies.pay.DispatchEvent(new PayEvent(PayEvent.AnyOpDynamicFuncChange));
            CloseBehindReward();
            return;
        }

        // Seen now: until the server sends a new list, no trigger counts a gift, so the next one asks again.
        known.GiftIdList.Add(gifts.Select(gift => new Down.IdNum { Id = gift.GiftId }));
        Proxies.pay.DispatchEvent(new PayEvent(PayEvent.AnyOpDynamicFuncChange));
        Proxies.pay.AddEventListener(PayEvent.BuyTriGiftDone, BuyDone);
        var targets = data.targetIds;
        pm.dataList = targets is null ? [.. gifts] : [.. gifts.Where(gift => targets.Contains(gift.GiftId))];
        _pageSimpleV.SetActive(pm.dataList.Count > 1);
        var shown = pm.dataList.FindIndex(gift => gift.GiftId == curSelectGiftId);
        SetGiftData(shown + 1 > 0 ? shown + 1 : 1);
        data.targetIds = null;
        SetVisible(true);
    }

    private void SetGiftData(int page)
    {
        if (pm.dataList.ElementAtOrDefault(page - 1) is not { } gift)
            return;

        curSelectGiftId = gift.GiftId;
        SetTitle(gift.Name);
        OfferPictures.Show(face, gift.Pic);
        _timerTxt.ShowServerStampTime(gift.TriggerTime + gift.Duration, C.c("{0}后消失"));
        iconList.SetData(gift.Reward.Select(reward => new PayAwardItemData { iconData = reward }).ToList());
        tuijianGo.SetActive(!string.IsNullOrEmpty(gift.ShowTxt));
        tuijianTxt.Text = gift.ShowTxt;
        var label = gift.IapType != PayKind.Money ? PayProxy.GetBtnLabelGamePriceStr(gift.Currency)
            : gift.IapProduct is { } product ? PayProxy.GetPriceStr(product)
            : "";
        buyBtn.SetBtnLabel(label);
        buyBtn.SetActive(gift.TriggerTime + gift.Duration >= Proxies.date.GetServerNowMS() / 1000);
        _pageSimpleV.UpdatePageAutoCaleCount(page, 1, pm.dataList.Count, 1, false);
        ShowLimit(gift);
    }

    private void ShowLimit(Down.IapTriGiftInfo gift)
    {
        limitBg.SetActive(gift.LimitType >= TriggerGiftLimitType.Daily);
        if (gift.LimitType < TriggerGiftLimitType.Daily)
        {
            limitTxt.Text = "";
            buyBtn.SetDisable(false);
            return;
        }

        var color = gift.LeftStock != 0 ? TextStyleUtil.White : TextStyleUtil.Red;
        limitTxt.Text = LimitNameOf(gift.LimitType) + TextStyleUtil.SetColor(gift.LeftStock.ToString(), color);
        buyBtn.SetDisable(gift.LeftStock == 0);
    }

    private void TimeEnd()
    {
        _timerTxt.StopTimer();
        _timerTxt.SetTxt(C.c("当前礼包已失效"));
        buyBtn.SetActive(false);
    }

    private void ClickPrev(int page) => SetGiftData(page);

    private void ClickNext(int page) => SetGiftData(page);

    /// <summary>After a reload that failed there is no gift to buy: the pop-up closes.</summary>
    private void ClickBuy()
    {
        if (pm.dataList.ElementAtOrDefault(_pageSimpleV.pagenum - 1) is not { } gift)
        {
            Close();
            return;
        }

        pm.SendBuyTriGift(gift.GiftId, gift.Name, gift.IapProduct, NextLayer());
    }

    /// <summary>Shows all the gifts anew; a reload that fails leaves nothing to show, and the pop-up closes.</summary>
    private void BuyDone(Event e)
    {
        pm.dataList = [];
        pm.GetGiftUI(SetData, CloseBehindReward);
    }

    /// <summary>Closing takes the panels in front along, so the purchase's reward is left to be closed first.</summary>
    private void CloseBehindReward()
    {
        if (GetPanel(nameof(GetAwardPanel)) is not { isLiving: true })
        {
            Close();
            return;
        }

        SetVisible(false);
        Proxies.menu.AddEventListener(MenuEvent.AnyPanelClosed, CloseAfterReward);
    }

    private void CloseAfterReward(Event e)
    {
        Proxies.menu.RemoveEventListener(MenuEvent.AnyPanelClosed, CloseAfterReward);
        if (isLiving)
            Close();
    }
}

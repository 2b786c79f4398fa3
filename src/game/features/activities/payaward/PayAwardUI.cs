namespace module.activities;

/// <summary>
/// The recharge rewards of one category, a tab an activity: the selected one's header, counting down to its end, and
/// its tiers or its payback. Claims and seen-marks go through the model; a tab has a dot while it is unseen or has
/// something to claim, and the main screen's button of the category follows the tabs.
/// </summary>
public sealed class PayAwardUI : ScenePanel
{
    private const float TabStep = -120;
    private static readonly Vector3 MarkerPlace = new(-150, 0, 0);
    private static readonly Vector3 PaybackTimerPlace = new(487, -430, 0);
    private static readonly Vector3 TierTimerPlace = new(487, 336, 0);

    private PayAwardUIData? data;
    private TabGroupPro<TabGroupItemRed> tabG = null!;
    private Node tabImg = null!;
    private Node tabImgHome = null!;
    private PayAwardUIForDayV _dayV = null!;
    private PayAwardUIForTotalV _totalV = null!;
    private PayAwardUIForImmediateV _immediateV = null!;
    private Node viewT = null!;
    private SpritePickerList bgSpritePicker = null!;
    private TimerTxt _timerTxt = null!;
    private Self_Txt_UI endHintTxt = null!;

    private PayAwardModel pm => data!.pm;

    /// <summary>Asks for the activities and opens on those of the category; with none of them, only says so.</summary>
    public static void Show(int actCate)
    {
        var data = new PayAwardUIData { pm = new PayAwardModel() };
        data.pm.GetUI(() =>
        {
            data.pm.dataList = [.. data.pm.dataList.Where(act => act.ActCate == actCate)];
            if (data.pm.dataList.Count == 0)
            {
                AlertUtil.ShowWarm(C.c("活动已结束"));
                return;
            }

            data.resName = nameof(PayAwardUI);
            data.actCate = actCate;
            InitPanel<PayAwardUI>(data);
        });
    }

    /// <summary>
    /// Whether a seen activity lights its dot: a tier that may be claimed and lies below the amount recharged (a day's
    /// threshold in yuan, a run's in gold, both strictly below), or a payback with something to claim. The payback's
    /// amount is what was recharged, which stays once it is paid back. Null for a kind that the screen does not know,
    /// whose dot stays as it is.
    /// </summary>
    public static bool? HasClaim(Down.IapRechActInfo act) => act.Type switch
    {
        OpActivityType.单日充值 => act.RwdList.Any(tier =>
            tier.Status == ClaimState.Claimable && PayProxy.GetPriceCentForGoldNum(tier.Num) < act.RechargeNum),
        OpActivityType.累计充值 => act.RwdList.Any(tier =>
            tier.Status == ClaimState.Claimable && tier.Num < act.RechargeNum),
        OpActivityType.充值立即获得 => act.RwdValue >= 1,
        _ => null,
    };

    public override void CallSiblingChangeEvent() => CurrencyV.instance?.OnShow(Node);

    /// <summary>Claims for the screen's views; the category goes as the type.</summary>
    public void ClickGetReward(int actId, int num, int type, int chooseIdx) =>
        pm.GetAward(actId, num, type, chooseIdx, () =>
        {
            if (!isLiving)
                return;

            ShowView(tabG.GetSelectedIdx());
            TitleRedPointSet();
        });

    public void ClickGetReward(int actId, int num, int type) => ClickGetReward(actId, num, type, 0);

    public void SelectTab(int idx)
    {
        tabImg.SetParent(tabG.itemList[idx].transformList[0]);
        tabImg.LocalPosition = MarkerPlace;
        tabImg.LocalScale = Vector3.One;
        ShowView(idx);
    }

    public void ShowView(int idx)
    {
        if (pm.dataList.ElementAtOrDefault(idx) is not { } act)
            return;

        _dayV.SetActive(act.Type is OpActivityType.单日充值 or OpActivityType.累计充值);
        _totalV.SetActive(false);
        _immediateV.SetActive(act.Type == OpActivityType.充值立即获得);
        SetViewData(act);
        if (act.Type is OpActivityType.单日充值 or OpActivityType.累计充值)
            _dayV.ShowData(act);
        else if (act.Type == OpActivityType.充值立即获得)
            _immediateV.ShowData(act);

        if (act.Clicked == SeenMark.Unseen)
            pm.SetTitleBtn(act.ActId, act.ActCate, TitleRedPointSet);
    }

    public void SetViewData(Down.IapRechActInfo info)
    {
        viewT.SetActive(true);
        bgSpritePicker.SetSprite(info.Type - 1);
        endHintTxt.Text = "";
        _timerTxt.ShowServerStampTime(info.StopTime, C.c("{0}后结束"), "");
        var isPayback = info.Type == OpActivityType.充值立即获得;
        _timerTxt.txt.Node.LocalPosition = isPayback ? PaybackTimerPlace : TierTimerPlace;
        _timerTxt.SetColor(isPayback ? TextStyleUtil.Brown : TextStyleUtil.White);
    }

    /// <summary>
    /// Sets the tabs' dots and the main screen's. An unseen first tab on show is marked again and keeps its dot, which
    /// the reply to the mark of its showing sets; another unseen tab has its dot, the first too when the screen opened on
    /// another tab, as it does on the tab last chosen; a seen one has it while something waits in it.
    /// </summary>
    public void TitleRedPointSet()
    {
        var flag = false;
        for (var i = 0; i < pm.dataList.Count && i < tabG.itemList.Count; i++)
        {
            var act = pm.dataList[i];
            var tab = (TabGroupItemRed)tabG.itemList[i];
            if (act.Clicked == SeenMark.Unseen)
            {
                if (i == 0 && tabG.GetSelectedIdx() == 0)
                {
                    pm.SetTitleBtn(act.ActId, act.ActCate, null);
                    continue;
                }

                tab.SetRed(1);
                flag = true;
            }
            else if (HasClaim(act) is { } red)
            {
                tab.SetRed(red ? 1 : 0);
                flag |= red;
            }
        }

        var function = data!.actCate == RechargeCategory.Recharge ? FuncType.充值活动 : FuncType.新服福利;
        Proxies.red.ToMainRedUpdate(function, flag ? 1 : 0);
    }

    /// <summary>The end passed: the header goes and the hint says so. The views stay as they are.</summary>
    public void TimeEnd()
    {
        endHintTxt.Text = C.c("活动已结束");
        viewT.SetActive(false);
    }

    protected override void InitData(PanelData panelData) => data = panelData as PayAwardUIData;

    protected override void InitFace()
    {
        tabG = new TabGroupPro<TabGroupItemRed>(
            Find("bg/tabG/view/content"), new TabUIGroupLayout { spY = TabStep }, SelectTab, SoundType.SFX_点击标签1);
        GetChild<Self_Txt_UI>("bg/tabG/view/content/btnG/+200/NewServer/Text").Text = C.c("新服");
        tabImg = Find("bg/tabImg");
        tabImgHome = tabImg.Parent!;
        _dayV = new PayAwardUIForDayV(nameof(PayAwardUIForDayV), Find("bg/payAwardUIForDayT"), ClickGetReward);
        _totalV = new PayAwardUIForTotalV(nameof(PayAwardUIForTotalV), Find("bg/payAwardUIForTotalT"), ClickGetReward);
        _immediateV = new PayAwardUIForImmediateV(
            nameof(PayAwardUIForImmediateV), Find("bg/payAwardUIForImmediateT"), ClickGetReward);
        viewT = Find("bg/viewV");
        bgSpritePicker = viewT.Need("viewTitleBg").Require<SpritePickerList>();
        _timerTxt = new TimerTxt(viewT.Need("timerTxt"), TimeEnd);
        viewT.Need("doingGo/doingTxt").Require<Self_Txt_UI>().Text = C.c("正在进行");
        endHintTxt = GetChild<Self_Txt_UI>("bg/endHintTxt");
    }

    protected override void OnLive()
    {
        switch (data!.actCate)
        {
            case RechargeCategory.NewServer:
                SetTitle(C.c("新服福利"));
                tabImg.SetActive(false);
                break;
            case RechargeCategory.Recharge:
                SetTitle(C.c("充值活动"));
                tabImg.SetActive(true);
                break;
            default:
                Log.Error("未知活动类型");
                break;
        }

        // New tabs are copies of the first, which must not take the marker along.
        tabImg.SetParent(tabImgHome);
        tabG.SetData(pm.dataList.Select(act => act.Name).ToArray());
        foreach (var tab in tabG.itemList.OfType<TabGroupItemRed>())
        {
            if (data.actCate == RechargeCategory.NewServer)
                tab.ShowNewServer();
            else if (data.actCate == RechargeCategory.Recharge)
                tab.HideNewServer();
        }

        tabG.SelectDefault(backAction: true);
        tabG.SetBtnSound(SoundType.SFX_点击标签1);
        TitleRedPointSet();
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);
}

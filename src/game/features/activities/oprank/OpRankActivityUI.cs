namespace module.activities;

/// <summary>
/// "限时排名": a tab for each running ranking, the selected one's page, and the time until it ends, or the hint that it
/// has. A tab the player has not opened has a dot until the server has taken its mark.
/// </summary>
public sealed class OpRankActivityUI : ScenePanel
{
    private const float TabStep = -110;
    private static readonly Vector3 MarkerPlace = new(-150, 0, 0);

    private OpRankActivityUIData? data;
    private TabGroupPro<TabGroupItemRed> tabG = null!;
    private Node tabImg = null!;
    private OpRankActivityUIInfoV _infoV = null!;
    private Node viewT = null!;
    private TimerTxt _timerTxt = null!;
    private Self_Txt_UI endHintTxt = null!;

    /// <summary>Asks for the rankings and opens on them; with none running it only says so.</summary>
    public static void Show()
    {
        var data = new OpRankActivityUIData();
        data.pm.GetUI(() =>
        {
            if (data.pm.dataList.Count == 0)
            {
                AlertUtil.ShowWarm(C.c("活动已结束"));
                return;
            }

            data.resName = nameof(OpRankActivityUI);
            InitPanel<OpRankActivityUI>(data);
        });
    }

    private List<Down.IapRankActInfo> DataList => data?.pm.dataList ?? [];

    protected override void InitData(PanelData panelData) => data = panelData as OpRankActivityUIData;

    protected override void InitFace()
    {
        tabG = new TabGroupPro<TabGroupItemRed>(
            Find("tabG/view/content"), new TabUIGroupLayout { spY = TabStep }, SelectTab, SoundType.SFX_点击标签1);
        tabImg = Find("tabImg");
        _infoV = new OpRankActivityUIInfoV(nameof(OpRankActivityUIInfoV), Find("opRankActivityUIInfoT"));
        viewT = Find("viewV");
        _timerTxt = new TimerTxt(viewT.Need("timerTxt"), TimeEnd);
        viewT.Need("doingGo/doingTxt").Require<Self_Txt_UI>().Text = C.c("正在进行");
        endHintTxt = Find("endHintTxt").Require<Self_Txt_UI>();
        SetTitle(C.c("限时排名"));
    }

    protected override void OnLive()
    {
        var activities = DataList;
        tabG.SetData([.. activities.Select(activity => activity.Name)]);
        tabG.SelectDefault(true);
        for (var i = 0; i < activities.Count; i++)
        {
            var activity = activities[i];
            if (activity.Clicked != SeenMark.Unseen)
                TabOf(i)?.SetRed(0);
            else if (i > 0)
                TabOf(i)?.SetRed(1);
            else
                Mark(activity, 0);
        }

        tabG.SetBtnSound(SoundType.SFX_点击标签1);
        RedPonit();
        SetVisible(true);
    }

    protected override void OnDead()
    {
        _timerTxt.StopTimer();
        SetVisible(false);
    }

    public override void CallSiblingChangeEvent() => CurrencyV.instance?.OnShow(Node);

    /// <summary>The tab group's choice, at opening and on a tap of another tab.</summary>
    public void SelectTab(int obj)
    {
        if (DataList.ElementAtOrDefault(obj) is not { } activity)
            return;

        tabImg.SetParent(tabG.itemList[obj].transformList[0]);
        tabImg.LocalPosition = MarkerPlace;
        tabImg.LocalScale = Vector3.One;
        ShowView(obj);
        if (activity.Clicked == SeenMark.Unseen)
            Mark(activity, obj);
    }

    public void ShowView(int idx)
    {
        var activity = DataList[idx];
        _infoV.SetActive(true);
        SetViewData(activity);
        _infoV.ShowData(activity);
    }

    /// <summary>The countdown of a ranking, from now on.</summary>
    public void SetViewData(Down.IapRankActInfo info)
    {
        viewT.SetActive(true);
        endHintTxt.Text = "";
        _timerTxt.ShowServerStampTime(info.StopTime, C.c("{0}后结束"), "");
    }

    /// <summary>The shown ranking is over: the hint takes the countdown's place.</summary>
    public void TimeEnd()
    {
        endHintTxt.Text = C.c("活动已结束");
        viewT.SetActive(false);
    }

    /// <summary>The main screen's dot is on while a tab shows one.</summary>
    public void RedPonit()
    {
        var any = tabG.itemList.Take(DataList.Count).OfType<TabGroupItemRed>().Any(tab => tab.GetRed());
        Proxies.red.ToMainRedUpdate(FuncType.限时排名, any ? 1 : 0);
    }

    /// <summary>
    /// Sends a tab's mark. Its reply clears the tab's dot while the opening that sent it is shown; once that screen has
    /// closed, the main screen's dot follows the rankings it listed, and a later opening keeps its own dots.
    /// </summary>
    private void Mark(Down.IapRankActInfo activity, int idx)
    {
        var model = data!.pm;
        model.SetTitleBtn(activity.ActId, activity.ActCate, () =>
        {
            if (isLiving && data?.pm == model)
            {
                TabOf(idx)?.SetRed(0);
                RedPonit();
            }
            else if (!isLiving)
            {
                var unseen = model.dataList.Any(ranking => ranking.Clicked == SeenMark.Unseen);
                Proxies.red.ToMainRedUpdate(FuncType.限时排名, unseen ? 1 : 0);
            }
        });
    }

    private TabGroupItemRed? TabOf(int idx) => tabG.itemList.ElementAtOrDefault(idx) as TabGroupItemRed;
}

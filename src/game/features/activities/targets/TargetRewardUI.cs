using System.Collections;
using System.Globalization;
using module.captain;
using module.ship;
using module.trade;

namespace module.activities;

/// <summary>
/// The target rewards ("限时冲刺"): a tab for each activity, its ladder of goals in a sideways list, a go button to
/// where its measure grows, and once the ladder is done and loops remain, its restart. A tab keeps a dot while it is
/// unseen or a goal waits to be claimed, and the main screen's dot follows the tabs.
/// </summary>
public sealed class TargetRewardUI : ScenePanel
{
    private const long Day = 86400;
    private const int ScrollFrom = 3;
    private const int ScrollBack = 2;
    private const int EndlessRoute = 2;
    private const NodeWapper.LayerDistance Layer = NodeWapper.LayerDistance.Lv0;

    private readonly string ContentText = C.c("重置后可再次从头完成目标并领取奖励\n循环次数({0}/{1})");
    private readonly Dictionary<Node, TargetRewardLoopItem> LoopItemList = [];
    private readonly List<Button> TitleBtns = [];
    private readonly List<Button> TabNodes = [];
    private TargetRewardUIData? data;
    private Node TitleList = null!;
    private TabLooks tabLooks = null!;
    private Label Title = null!;
    private Label Tips = null!;
    private Label CountdownText = null!;
    private VirtualScroll ScrollViewLoop = null!;
    private Button GotoBtn = null!;
    private Label GotoBtnText = null!;
    private Node PopupWindow = null!;
    private Label PopupWindowTitle = null!;
    private Label PopupWindowContent = null!;
    private Button PopupWindowOkBtn = null!;
    private Sprite? Select;
    private OperationalActivityProxy _ActivityProxy = null!;
    private int LastBtnIndex;
    private TargetRewardData? LoopData;
    private List<TargetData>? shownGoals;
    private string TargetNumberText = "";

    public static void Show(TargetRewardUIData data)
    {
        data.resName = nameof(TargetRewardUI);
        InitPanel<TargetRewardUI>(data);
    }

    /// <summary>The tab that is shown, and the activity it shows.</summary>
    public int SelectedIndex => LastBtnIndex;

    /// <summary>A goal's title, with {0} for its number, by what the activity measures.</summary>
    public static string TitleFormatOf(int type) => type switch
    {
        TargetType.Load => C.c("载重达到<color=#cd511b>{0}</color>"),
        TargetType.EndlessFloors => C.c("通关<color=#cd511b>{0}层</color>"),
        TargetType.TradeLevel => C.c("贸易等级达到<color=#cd511b>{0}级</color>"),
        TargetType.TradeVolume => C.c("完成<color=#cd511b>{0}贸易额</color>"),
        TargetType.Power => C.c("战力达到<color=#cd511b>{0}</color>"),
        _ => C.c("完成<color=#cd511b>{0}次</color>"),
    };

    /// <summary>Whether a tab has its dot: the first goal that is not claimed is reached.</summary>
    public static bool HasClaim(List<TargetData> targets) =>
        targets.FirstOrDefault(target => !target.Achieve || !target.Get) is { Achieve: true, Get: false };

    /// <summary>Whether the ladder is done and may start again: loops remain and its last goal is claimed.</summary>
    public static bool OffersLoop(TargetRewardData activity) =>
        activity.loopNumRemain >= 1 && activity.targetDataList.Count > 0
        && activity.targetDataList[^1] is { Achieve: true, Get: true };

    /// <summary>The time left, reckoned in UTC seconds so that a change of the clocks moves nothing.</summary>
    public static long SecondsLeft(TargetRewardData activity) =>
        activity.endTime - (Proxies.date.GetServerNowMS() / 1000);

    /// <summary>The text of a countdown that has this many seconds to go; none left is all zeros.</summary>
    public static string CountdownOf(long seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return string.Format(CultureInfo.InvariantCulture, C.c("{0}后结束"),
            $"{(int)span.TotalHours:00}:{span.Minutes:00}:{span.Seconds:00}");
    }

    public override void CallSiblingChangeEvent() => CurrencyV.instance?.OnShow(Node);

    protected override void InitData(PanelData panelData) => data = panelData as TargetRewardUIData;

    protected override void InitFace()
    {
        SetTitle(C.c("限时冲刺"));
        TitleList = Find("BG/Scroll View");
        var content = TitleList.Need("Viewport/Content");
        var selected = content.Child(0);
        var unselected = content.Child(1);
        TabNodes.Add(selected.Require<Button>());
        TabNodes.Add(unselected.Require<Button>());
        tabLooks = new TabLooks(selected, unselected);

        Title = GetChild<Label>("BG/ContentBG/Title");
        Tips = GetChild<Label>("BG/ContentBG/Tips");
        CountdownText = GetChild<Label>("BG/ContentBG/Countdown");
        GetChild<Label>("BG/ContentBG/Going/Text").Text = C.c("正在进行");
        // The orange #ce531c reads at 2.9 to 1 on the page's parchment: the darker orange in its place.
        Tips.Text = C.c("完成贸易即可<color=" + TextStyleUtil.Orange_Dark + ">领取奖励！</color>");
        ScrollViewLoop = GetChild<VirtualScroll>("BG/ContentBG/ScrollViewLoop");
        ScrollViewLoop.LeftArrow = Find("BG/ContentBG/ArrowLeft");
        ScrollViewLoop.RightArrow = Find("BG/ContentBG/ArrowRight");
        var template = ScrollViewLoop.Node.Need("Viewport/Content/Item");
        template.Need("AwardBtn/Text").Require<Label>().Text = C.c("领取");
        foreach (var slot in template.Need("Rewards").Children)
            slot.Need("icon/GetText").Require<Label>().Text = C.c("已领取");

        GotoBtn = GetChild<Button>("BG/ContentBG/GotoBtn");
        GotoBtnText = GetChild<Label>("BG/ContentBG/GotoBtn/Text");
        Select = GetChild<Image>("BG/ContentBG/Select").Sprite;

        PopupWindow = Find("PopupWindow");
        var mask = PopupWindow.Need("MaskBGBtn").Require<Button>();
        mask.ClearListeners();
        mask.Clicked += () =>
        {
            PopupWindow.SetActive(false);
            ProxiesAot.sound.ShowSysSound(SoundType.SFX_关闭界面);
        };
        PopupWindowTitle = PopupWindow.Need("BG/Title").Require<Label>();
        PopupWindowContent = PopupWindow.Need("BG/ContentBG/Text").Require<Label>();
        PopupWindowOkBtn = PopupWindow.Need("BG/OkBtn").Require<Button>();
        PopupWindow.Need("BG/Tips").Require<Label>().Text = C.c("是否重置所有进度与奖励?");
        PopupWindow.Need("BG/Tips2").Require<Label>().Text = C.c("点击空白关闭弹窗");
        PopupWindow.Need("BG/OkBtn/Text").Require<Label>().Text = C.c("确定");
        PopupWindow.SetActive(false);
        _ActivityProxy = Proxies.OperationalActivityProxy;
    }

    protected override void OnLive()
    {
        TitleBtns.Clear();
        var list = _ActivityProxy.GetTargetRewardData();
        var content = TitleList.Need("Viewport/Content");

        // A tab kept from a longer list than this one falls back to the first, which takes the selected look.
        if (LastBtnIndex >= list.Count)
        {
            Look(LastBtnIndex, selected: false);
            LastBtnIndex = 0;
            Look(0, selected: true);
        }

        for (var i = 0; i < Math.Max(list.Count, content.ChildCount); i++)
        {
            if (i >= list.Count)
            {
                content.Child(i).SetActive(false);
                continue;
            }

            if (i >= TabNodes.Count)
            {
                var copy = content.Child(0).Clone(content);
                TabNodes.Add(copy.Require<Button>());
                Look(i, selected: false);
            }

            var button = TabNodes[i];
            var tab = button.Node;
            tab.SetActive(true);
            TitleBtns.Add(button);
            var activity = list[i];
            tab.Need("Text").Require<Label>().Text = C.c(activity.Name);
            var index = i;
            button.ClearListeners();
            button.Clicked += () => OnClickTab(index);
            if (activity.clicked)
                RedPointJudgment(tab, activity.targetDataList);
            else if (i > 0)
                SetLeftRedPonint(tab, true);
            else
                MarkFirst(activity, tab);
        }

        PopupWindow.SetActive(false);
        RedPointWithout();
        RefreshContent(_ActivityProxy.GetTargetRewardDataByIndex(LastBtnIndex));
        SetVisible(true);
    }

    protected override void OnDead()
    {
        StopAllRoutines();
        SetVisible(false);
    }

    /// <summary>Shows one activity: its texts, its time left, its go button and its goals.</summary>
    public void RefreshContent(TargetRewardData activity)
    {
        Title.Text = C.c(activity.Name);
        Tips.Text = C.c(activity.Tips);
        StopAllRoutines();
        var left = SecondsLeft(activity);
        if (left / Day >= 1)
            CountdownText.Text = (left / Day).ToString(CultureInfo.InvariantCulture) + C.c("天后结束");
        else
            StartRoutine(Countdown(left, CountdownText));

        GotoBtn.ClearListeners();
        if (OffersLoop(activity))
        {
            GotoBtnText.Text = C.c("循环奖励");
            GotoBtn.Clicked += () =>
            {
                ShowPopupWindow(activity.Name, activity.loopNumRemain, activity.loopNum, activity.id, activity.actType);
                ProxiesAot.sound.ShowSysSound(SoundType.SFX_点击按钮2);
            };
        }
        else
        {
            SetGoto(activity.type);
        }

        // The same goals drawn again after a claim stay where the player had scrolled them; a ladder begun again, or
        // read anew as the screen opens, shows from its start.
        var kept = ReferenceEquals(shownGoals, activity.targetDataList)
            ? ScrollViewLoop.HorizontalPosition
            : (float?)null;
        shownGoals = activity.targetDataList;
        TargetNumberText = TitleFormatOf(activity.type);
        LoopData = activity;
        ScrollViewLoop.itemRenderer = UpdateItem;
        ScrollViewLoop.numItems = activity.targetDataList.Count;
        if (activity.scheduleIndex >= ScrollFrom)
            ScrollViewLoop.ScrollToView(activity.scheduleIndex - ScrollBack);
        else if (kept is { } position)
            ScrollViewLoop.HorizontalPosition = position;
    }

    /// <summary>Fills the row of a goal.</summary>
    public void UpdateItem(int index, NodeRect view)
    {
        if (LoopData is not { } activity || index >= activity.targetDataList.Count)
            return;

        if (!LoopItemList.TryGetValue(view.Node, out var item))
        {
            // Rows of a longer ladder shown before may have been destroyed since.
            foreach (var gone in LoopItemList.Keys.Where(row => !row.IsAlive()).ToList())
                LoopItemList.Remove(gone);


            item = new TargetRewardLoopItem(view.Node, Select, () =>
            {
                var shown = _ActivityProxy.GetTargetRewardDataByIndex(LastBtnIndex);
                RefreshContent(shown);
                RedPointJudgment(shown.targetDataList);
            });
            LoopItemList[view.Node] = item;
        }

        item.SetData(
            activity.targetDataList[index], activity.scheduleIndex, activity.scheduleNow, activity.actType, TargetNumberText);
        item.SetVFXIcon(index == activity.targetDataList.Count - 1);
    }

    /// <summary>The per-second countdown; at or past the end it shows all zeros.</summary>
    public IEnumerator Countdown(long timeDifference, Label text)
    {
        if (timeDifference <= 0)
            text.Text = CountdownOf(0);

        while (timeDifference > 0)
        {
            text.Text = CountdownOf(timeDifference);
            yield return Wait.Seconds(1);
            timeDifference--;
        }
    }

    /// <summary>Asks whether the ladder is to start again.</summary>
    public void ShowPopupWindow(string title, int loopNumRemain, int loopNum, int id, int actType)
    {
        PopupWindow.SetActive(true);
        PopupWindowTitle.Text = title;
        PopupWindowContent.Text = string.Format(CultureInfo.InvariantCulture, ContentText, loopNumRemain, loopNum);
        PopupWindowOkBtn.ClearListeners();
        PopupWindowOkBtn.Clicked += () =>
        {
            ProxiesAot.sound.ShowSysSound(SoundType.SFX_点击按钮2);
            _ActivityProxy.ResetTargetLoop(id, actType, () =>
            {
                PopupWindow.SetActive(false);
                var shown = _ActivityProxy.GetTargetRewardDataByIndex(LastBtnIndex);
                RefreshContent(shown);
                RedPointJudgment(shown.targetDataList);
            });
        };
    }

    /// <summary>Sets a tab's dot from its goals.</summary>
    public void RedPointJudgment(Node t, List<TargetData> targetDataList) =>
        SetLeftRedPonint(t, HasClaim(targetDataList));

    /// <summary>Sets the selected tab's dot, then the main screen's.</summary>
    public void RedPointJudgment(List<TargetData> targetDataList)
    {
        if (LastBtnIndex < TitleBtns.Count)
            RedPointJudgment(TitleBtns[LastBtnIndex].Node, targetDataList);

        RedPointWithout();
    }

    /// <summary>The main screen's dot: on while a tab that is shown has its dot.</summary>
    public void RedPointWithout() => Proxies.red.ToMainRedUpdate(
        FuncType.限时冲刺, TitleBtns.Any(tab => tab.Node.IsActiveSelf && tab.Node.Child(1).IsActiveSelf) ? 1 : 0);

    public static void SetLeftRedPonint(Node t, bool b) => t.Need("RedPoint").SetActive(b);

    private void OnClickTab(int index)
    {
        if (index == LastBtnIndex)
            return;

        ProxiesAot.sound.ShowSysSound(SoundType.SFX_点击标签1);
        var activity = _ActivityProxy.GetTargetRewardDataByIndex(index);
        RefreshContent(activity);
        if (!activity.clicked)
        {
            // The dot of the tab that was marked, even if another has been chosen meanwhile.
            var tab = TitleBtns[index].Node;
            _ActivityProxy.SetTargetBtn(activity.id, activity.actType, () =>
            {
                RedPointJudgment(tab, activity.targetDataList);
                RedPointWithout();
            });
        }

        Look(index, selected: true);
        Look(LastBtnIndex, selected: false);
        LastBtnIndex = index;
    }

    /// <summary>The first tab is seen as the screen opens; its own dot follows the reply, whichever is shown.</summary>
    private void MarkFirst(TargetRewardData activity, Node tab) =>
        _ActivityProxy.SetTargetBtn(activity.id, activity.actType, () =>
        {
            RedPointJudgment(tab, activity.targetDataList);
            RedPointWithout();
        });

    private void SetGoto(int type)
    {
        var menu = Proxies.menu;
        Action? go = type switch
        {
            // A feature screen lies in front of this one, which shows again once that is closed.
            TargetType.Orders or TargetType.Sales or TargetType.TradeLevel or TargetType.TradeVolume => () =>
                menu.OpenTradeOrderExchange(new TradeIndentUIData { LayerDistance = NextLayer() }),
            TargetType.Load or TargetType.Power => () =>
                menu.OpenShipFormation(new ShipFormationUIData { LayerDistance = NextLayer() }),
            TargetType.Recruits => () => menu.OpenTavernUI(new TavernUIData { LayerDistance = NextLayer() }),
            TargetType.Orientations => () => menu.OpenCaptainList(new CaptainUIData { LayerDistance = NextLayer() }),
            TargetType.PublicSea => () =>
            {
                JumpUtil.StartJump(new JumpToData(JumpType.到达指定地图, MapData.publicSeaId, 0, 0, Layer));
                Close();
            }
            ,
            TargetType.EndlessFloors => () => JumpUtil.StartJump(new JumpToData(JumpType.挑战_无尽航路, EndlessRoute, 0, 0, Layer)),
            _ => null,
        };
        if (go is null)
        {
            Log.Error("未知数据类型");
            return;
        }

        GotoBtnText.Text = type switch
        {
            TargetType.Load or TargetType.Power => C.c("前往阵型"),
            TargetType.Recruits => C.c("前往酒馆"),
            TargetType.Orientations => C.c("前往船长"),
            TargetType.PublicSea => C.c("前往公海"),
            TargetType.EndlessFloors => C.c("前往无尽航路"),
            _ => C.c("前往贸易"),
        };
        GotoBtn.Clicked += () =>
        {
            ProxiesAot.sound.ShowSysSound(SoundType.SFX_点击按钮2);
            go();
        };
    }

    private void Look(int index, bool selected)
    {
        if (index >= TabNodes.Count)
            return;

        tabLooks.Apply(TabNodes[index].Node, selected);
    }
}

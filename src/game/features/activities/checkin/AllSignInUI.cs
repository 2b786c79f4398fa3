/*
 * Opens on calendars that SignInUIProxy has already loaded and keeps no copy of its own beyond the
 * days of the event on show. OnLive matches the tabs to the proxy's list and draws the first; a
 * tap goes through OnClickBtn to Draw, which picks the event or the weekly area by the calendar's
 * type. Claims go out through the proxy, which replaces its calendars with those of the reply
 * before calling back, so the callbacks fetch the calendar again by LastBtnIndex. That index ties
 * together the tab buttons, the nodes under Content and the proxy's list, which must keep one
 * order.
 */
namespace module.activities;

/// <summary>
/// The check-in centre: a tab for each event calendar and, last, the weekly one; the selected calendar is drawn as
/// its pop-up draws it, and each tab, like the main screen's check-in button, has a dot while something can be
/// claimed in it.
/// </summary>
public sealed class AllSignInUI : ScenePanel
{
    private const int EventType = 0;
    private const int WeekType = 1;

    private readonly string DayStr = C.c("第{0}天");
    /// <summary>
    /// One controller for each item view, kept because the list can hand the same view back for
    /// another day.
    /// </summary>
    private readonly Dictionary<Node, SignInLoopItem> LoopItemList = [];
    private AllSignInUIData? data;
    private Node ActivitySignIn = null!;
    private Node WeeklySignIn = null!;
    private ScrollView WeekScrollRect = null!;
    private int LastBtnIndex;
    /// <summary>
    /// Button i belongs to child i of Content: InitModule adds the scene's two tabs in order, and
    /// AddTab appends to both.
    /// </summary>
    private readonly List<Button> TitleBtns = [];
    private TabLooks tabLooks = null!;
    private VirtualScroll ScrollViewLoop = null!;
    private SignInUIProxy _SignInUIProxy = null!;
    private Node Content = null!;
    private Sprite? GetBG;
    private Node TodayVFX = null!;
    private WeekCells week = null!;

    /// <summary>The holder of the weekly cells, a cell a day in day order.</summary>
    private Node WeekContent => week.Content;
    private List<ActivityReward> LoopData = [];
    private int NowDay;

    public static void Show(AllSignInUIData data)
    {
        data.resName = nameof(AllSignInUI);
        InitPanel<AllSignInUI>(data);
    }

    /// <summary>Whether a calendar has something to claim: an event's today, the week's today or a missed day to make up.</summary>
    public static bool HasClaim(List<ActivityReward> entries, int nowtime, int findNum) => entries.Any(entry =>
        !entry.isGet && (entry.days >= 1
            ? entry.days == nowtime
            : entry.week == nowtime || (entry.week < nowtime && findNum > 0)));

    public override void CallSiblingChangeEvent() => CurrencyV.instance?.OnShow(Node);

    /// <summary>
    /// Drops the proxy's weekly and event calendars before closing; the next opening through
    /// ShowAllSignInUI asks the server for both again.
    /// </summary>
    public override void Close()
    {
        _SignInUIProxy.FreeAllData();
        base.Close();
    }

    protected override void InitData(PanelData panelData) => data = panelData as AllSignInUIData;

    protected override void InitFace()
    {
        InitModule();
        _SignInUIProxy = Proxies.signInUI;
    }

    protected override void OnLive()
    {
        LastBtnIndex = 0;
        var list = _SignInUIProxy.GetAllSignInData();
        // Covers both surplus tabs and missing ones. With 2 tabs and 4 calendars, positions 2 and
        // 3 are cloned; with 2 tabs and 1 calendar, position 1 is hidden.
        var positions = Math.Max(Content.ChildCount, list.Count);
        var anyRed = false;
        for (var i = 0; i < positions; i++)
        {
            if (i >= list.Count)
            {
                Content.Child(i).SetActive(false);
                continue;
            }

            var tab = i < Content.ChildCount ? Content.Child(i) : AddTab();
            tab.SetActive(true);
            var calendar = list[i];
            tab.Need("Text").Require<Label>().Text = C.c(calendar.Title);
            if (i == 0)
                Draw(calendar);
            else
                Look(i, selected: false);

            // A for loop has one variable for all its rounds, so without this copy every tab's
            // handler would see the final value of i.
            var index = i;
            var button = TitleBtns[i];
            button.ClearListeners();
            button.Clicked += () =>
            {
                // Besides saving a redraw, this keeps the look right: OnClickBtn selects the new
                // tab and then unselects the last one, which would leave a tab tapped twice
                // looking unselected.
                if (index == LastBtnIndex)
                    return;

                // The calendar is looked up at the tap, not captured when the tab is made, because
                // each claim puts new calendar objects in the list.
                OnClickBtn(index, _SignInUIProxy.GetAllSignInDataByIndex(index));
                ProxiesAot.sound.ShowSysSound(SoundType.SFX_点击标签1);
            };
            // The operator does not short-circuit, so each tab's dot is set even after an earlier
            // one has turned out red.
            anyRed |= RedPointJudgment(tab, calendar.ActivityReward, calendar.NowTime, calendar.FindNum);
        }

        Proxies.red.ToMainRedUpdate(FuncType.签到, anyRed ? 1 : 0);
        // The loop gives a look only to tabs after the first. This one restores the first tab,
        // which may have been left unselected at the last closing.
        if (list.Count > 0)
            Look(0, selected: true);

        SetVisible(true);
    }

    protected override void OnDead()
    {
        StopAllRoutines();
        SetVisible(false);
    }

    /// <summary>Switches to a tab and draws its calendar.</summary>
    public void OnClickBtn(int index, SignInData calendar)
    {
        Look(index, selected: true);
        Look(LastBtnIndex, selected: false);
        LastBtnIndex = index;
        // Stops the countdown of the calendar being left, which would otherwise go on writing to
        // the time label shared by the event calendars.
        StopAllRoutines();
        week.Clear();
        Draw(calendar);
    }

    /// <summary>Draws an event calendar in the event area.</summary>
    public void ShowActivitySignIn(SignInData calendar)
    {
        WeeklySignIn.SetActive(false);
        ActivitySignIn.SetActive(true);
        ActivitySignIn.Need("Title").Require<Label>().Text = calendar.Title;
        // A routine comes back only with less than two full days left: 172800 seconds give the
        // fixed text for 2 days, 172799 start the countdown. Nothing here stops an earlier one, so
        // callers that redraw must call StopAllRoutines first.
        if (EventCalendarText.Show(calendar, ActivitySignIn.Need("Time").Require<Label>()) is { } countdown)
            StartRoutine(countdown);

        ActivitySignIn.Need("Rect/Role").Require<Image>().LoadSpriteNew(calendar.Pic);
        var banner = ActivitySignIn.Need("BigRewards");
        banner.SetActive(false);
        EventCalendarText.GetShowText(
            banner,
            banner.Need("Icon").Require<Image>(),
            banner.Need("Text").Require<Label>(),
            calendar.NowTime,
            calendar.ActivityReward);
        // UpdateItem reads LoopData and NowDay, so both are set before ShowDays gives it to the
        // list. ShowDays also scrolls: with today 6 of 7 it goes to index 3, day 4, which makes
        // today the third shown.
        LoopData = [.. calendar.ActivityReward];
        NowDay = calendar.NowTime;
        EventCalendarText.ShowDays(ScrollViewLoop, UpdateItem, LoopData.Count, NowDay);
    }

    /// <summary>Draws the weekly calendar in the weekly area, a cell a day.</summary>
    public void ShowWeeklySignIn(SignInData calendar)
    {
        ActivitySignIn.SetActive(false);
        WeeklySignIn.SetActive(true);
        WeeklySignIn.Need("Title").Require<Label>().Text = calendar.Title;
        WeeklySignIn.Need("Replenishment").Require<Label>().Text = WeekCells.FindText(calendar.FindNum);
        WeeklySignIn.Need("Rect/Role").Require<Image>().LoadSpriteNew(calendar.Pic);
        week.Clear();
        foreach (var day in calendar.ActivityReward)
        {
            var cell = week.Make(day, calendar.NowTime, tipsOffToday: true);
            week.SetState(cell, day, calendar.NowTime);
            var makeUp = cell.Need("replenishmentBG");
            // A make-up is offered for each earlier unclaimed day while any are left. With today
            // 4, day 2 unclaimed and FindNum 1 it shows; with FindNum 0 it does not.
            makeUp.SetActive(day.week < calendar.NowTime && !day.isGet && calendar.FindNum >= 1);
            if (makeUp.IsActiveSelf)
            {
                var button = makeUp.Require<Button>();
                button.ClearListeners();
                // The tap only opens the confirmation; the request is handed over as its callback,
                // since a make-up has a price.
                button.Clicked += () =>
                    WeeklySignInPopUpWindow.ConfirmMakeUp(() => ResignButton(day.ActivityId, day.week, day.rewards));
            }

            // Past this point comes only today's cell while unclaimed, the one cell that gets the
            // highlight and a claim on its own button.
            if (day.week != calendar.NowTime || day.isGet)
                continue;

            // Under the template's own name, so that the refresh after the claim finds it and puts it out.
            var highlight = TodayVFX.Clone(cell);
            highlight.Name = WeekCells.Highlight;
            highlight.LocalPosition = Vector3.Zero;
            highlight.SetActive(true);
            var claim = cell.Require<Button>();
            claim.Interactable = true;
            claim.Clicked += () => ResignButton(day.ActivityId, day.week, day.rewards);
        }

        if (WeekCells.ScrollOf(calendar.NowTime, calendar.ActivityReward.Count) is { } position)
        {
            // The cells have just been made, so the layout is settled before a scroll position
            // that depends on their width is set.
            Layout.Settle();
            WeekScrollRect.HorizontalPosition = position;
        }
    }

    /// <summary>Fills the item view of an event day.</summary>
    public void UpdateItem(int index, NodeRect view)
    {
        if (index >= LoopData.Count)
            return;

        var entry = LoopData[index];
        // The controller must be built once per view, before its first SetData: its constructor
        // takes the view's present colours and background as the standard looks, and SetData then
        // changes them.
        if (!LoopItemList.TryGetValue(view.Node, out var item))
        {
            var time = ActivitySignIn.Need("Time").Require<Label>();
            item = new SignInLoopItem(view.Node, DayStr, week.TodayDayBG, GetBG, time.Effect);
            LoopItemList[view.Node] = item;
        }

        item.SetData(entry, NowDay);
        // SetData has just switched the item's button off, so only today's unclaimed day gets a
        // handler again.
        if (entry.days != NowDay || entry.isGet)
            return;

        // The callback runs only after an accepted claim, when the proxy has rebuilt its lists.
        // The calendar fetched inside therefore already has today as claimed, and the redraw and
        // the dot follow from it.
        item.SetBtn(() => _SignInUIProxy.ActivitySignIn(entry.ActivityId, () =>
        {
            var calendar = _SignInUIProxy.GetAllSignInDataByIndex(LastBtnIndex);
            StopAllRoutines();
            ShowActivitySignIn(calendar);
            // The make-up count is 0 because HasClaim looks at it for weekly days only.
            RedPointJudgment(calendar.ActivityReward, calendar.NowTime, 0);
            GetAwardPanel.Show(new GetAwardPanelData { _awardVo = entry.rewards, titleDes = C.c("领取成功") });
        }));
    }

    /// <summary>Sends a weekly claim or make-up; the centre plays no sound for it.</summary>
    public void ResignButton(int id, int day, List<Down.IdNumType> rewards) =>
        _SignInUIProxy.WeekFindCost(id, day, (_, signed) =>
        {
            // The reply's day finds its cell, day n being child n - 1. A day outside 1 to the
            // number of cells is skipped, while the award and the counts below are still updated.
            if (signed >= 1 && signed <= WeekContent.ChildCount && WeekContent.Child(signed - 1) is var cell)
            {
                cell.Require<Button>().Interactable = false;
                cell.Find("replenishmentBG")?.SetActive(false);
                week.Refresh(cell, signed);
            }

            GetAwardPanel.Show(new GetAwardPanelData { _awardVo = rewards, titleDes = C.c("领取成功") });
            // The week was replaced from the reply before this callback, so this is the number of
            // make-ups left after the claim.
            var findNum = _SignInUIProxy.GetWeekFindNum();
            WeeklySignIn.Need("Replenishment").Require<Label>().Text = WeekCells.FindText(findNum);
            week.HideMakeUps(day, findNum);
            var calendar = _SignInUIProxy.GetAllSignInDataByIndex(LastBtnIndex);
            RedPointJudgment(calendar.ActivityReward, calendar.NowTime, calendar.FindNum);
        }, ShowNewDay);

    /// <summary>The server's day has moved on under the week shown: it is drawn again with the new today.</summary>
    private void ShowNewDay()
    {
        // The answer can come after the centre has closed or the week been freed; then there is
        // nothing to draw.
        if (!isLiving || _SignInUIProxy.GetWeekInfo() is not { } calendar)
            return;

        StopAllRoutines();
        week.Clear();
        Draw(calendar);
        RedPointJudgment(calendar.ActivityReward, calendar.NowTime, calendar.FindNum);
    }

    /// <summary>Sets a tab's dot from its calendar and tells whether it is on.</summary>
    public bool RedPointJudgment(Node tab, List<ActivityReward> entries, int nowtime, int findNum)
    {
        var red = HasClaim(entries, nowtime, findNum);
        SetLeftRedPonint(tab, red);
        return red;
    }

    /// <summary>Sets the selected tab's dot, then the main screen's from every tab shown.</summary>
    public void RedPointJudgment(List<ActivityReward> entries, int nowtime, int findNum)
    {
        RedPointJudgment(Content.Child(LastBtnIndex), entries, nowtime, findNum);
        // Hidden tabs are left out because OnLive hides surplus ones without clearing their dots.
        // The dot is read by position, as the tab's second child, though SetLeftRedPonint finds it
        // by name, so the order of a tab's children matters.
        var any = TitleBtns.Any(tab => tab.Node.IsActiveSelf && tab.Node.Child(1).IsActiveSelf);
        Proxies.red.ToMainRedUpdate(FuncType.签到, any ? 1 : 0);
    }

    public static void SetLeftRedPonint(Node tab, bool on) => tab.Need("RedPoint").SetActive(on);

    private void InitModule()
    {
        SetTitle(C.c("签到"));
        ActivitySignIn = Find("BG/ActivityBG/ActivitySignIn");
        WeeklySignIn = Find("BG/ActivityBG/WeeklySignIn");
        WeekScrollRect = WeeklySignIn.Need("ScrollView").Require<ScrollView>();
        ScrollViewLoop = ActivitySignIn.Need("Scroll View").Require<VirtualScroll>();
        Content = Find("BG/Scroll View/Viewport/Content");
        var selected = Content.Need("Btn");
        var unchecked_ = Content.Need("Btn2");
        TitleBtns.Clear();
        TitleBtns.Add(selected.Require<Button>());
        TitleBtns.Add(unchecked_.Require<Button>());
        tabLooks = new TabLooks(selected, unchecked_);
        GetBG = GetChild<Image>("BG/ActivityBG/GetBG").Sprite;
        week = new WeekCells(WeeklySignIn, "", Find("BG/ActivityBG/GetBG"));
        week.OtherColor = SignInLoopItem.OtherColor;
        TodayVFX = WeeklySignIn.Need(WeekCells.Highlight);
        // The claimed text is written here once; SignInLoopItem shows or hides its marks but never
        // sets their words.
        var template = ActivitySignIn.Need("Scroll View/Viewport/Content/Day");
        foreach (var path in new[] { "Rewards/RewardBG", "Rewards/RewardBG1", "Rewards/RewardBG2", "GrandRewardBG" })
            template.Need(path + "/GetText").Require<Label>().Text = C.c("已领取");
    }

    private Node AddTab()
    {
        // The clone brings along the first tab's text, dot and look, all of which OnLive then sets
        // for the new tab's own calendar.
        var tab = Content.Child(0).Clone(Content);
        TitleBtns.Add(tab.Require<Button>());
        return tab;
    }

    private void Draw(SignInData calendar)
    {
        switch (calendar.Type)
        {
            case EventType:
                ShowActivitySignIn(calendar);
                break;
            case WeekType:
                ShowWeeklySignIn(calendar);
                break;
            // An unknown type is only logged, and both areas stay as they were.
            default:
                Log.Error("未知数据类型");
                break;
        }
    }

    private void Look(int index, bool selected)
    {
        if (index >= TitleBtns.Count)
            return;

        tabLooks.Apply(TitleBtns[index].Node, selected);
    }
}

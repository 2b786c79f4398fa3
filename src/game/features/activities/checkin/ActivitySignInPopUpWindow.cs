namespace module.activities;

/// <summary>
/// The event calendars with today unclaimed after entering the game, one after another: a claim or the mask moves on
/// to the next, and when none is left the weekly check-in follows.
/// </summary>
public sealed class ActivitySignInPopUpWindow : Panel
{
    private readonly string DayStr = C.c("第{0}天");
    private readonly Dictionary<Node, SignInLoopItem> LoopItemList = [];
    private ActivitySignInPopUpWindowData? data;
    private VirtualScroll ScrollViewLoop = null!;
    private Image Role = null!;
    private Label Title = null!;
    private Label TimeRemainingText = null!;
    private Node BigRewards = null!;
    private Image BigIcon = null!;
    private Label BigText = null!;
    private List<ActivityReward> LoopData = [];
    private int NowDay;
    private int Index;
    private bool waiting;
    private Sprite? Today;
    private Sprite? GetBG;

    public static void Show(ActivitySignInPopUpWindowData data)
    {
        data.resName = nameof(ActivitySignInPopUpWindow);
        InitPanel<ActivitySignInPopUpWindow>(data);
    }

    /// <summary>The mask skips the calendar; a tap beside the pop-up is one.</summary>
    public override void ClickBlock()
    {
    }

    protected override void InitData(PanelData panelData) => data = panelData as ActivitySignInPopUpWindowData;

    protected override void InitFace()
    {
        Index = 0;
        ScrollViewLoop = GetChild<VirtualScroll>("BG/Scroll View");
        Role = GetChild<Image>("BG/Rect/Role");
        Title = GetChild<Label>("BG/Title");
        TimeRemainingText = GetChild<Label>("BG/Time");
        BigRewards = Find("BG/BigRewards");
        BigIcon = GetChild<Image>("BG/BigRewards/Icon");
        BigText = GetChild<Label>("BG/BigRewards/Text");
        Today = GetChild<Image>("BG/Today").Sprite;
        GetBG = GetChild<Image>("BG/GetBG").Sprite;
        var template = Find("BG/Scroll View/Viewport/Content").Child(0);
        foreach (var path in new[] { "Rewards/RewardBG", "Rewards/RewardBG1", "Rewards/RewardBG2", "GrandRewardBG" })
            template.Need(path + "/GetText").Require<Label>().Text = C.c("已领取");

        SignInOrNot(false);
        var mask = GetChild<Button>("MaskBGBtn");
        mask.ClearListeners();
        mask.Clicked += () =>
        {
            Index++;
            SignInOrNot(false);
            ProxiesAot.sound.ShowSysSound(SoundType.SFX_关闭界面);
        };
    }

    protected override void OnLive() => SetVisible(true);

    protected override void OnDead()
    {
        StopAllRoutines();
        Proxies.menu.RemoveEventListener(MenuEvent.AnyPanelClosed, ToNext);
        waiting = false;
        Node.LocalScale = Vector3.One;
        SetVisible(false);
    }

    /// <summary>Shows the next calendar from <see cref="Index"/> with today unclaimed, or ends this part of the chain.</summary>
    /// <param name="isGet">A claim has just succeeded.</param>
    public void SignInOrNot(bool isGet)
    {
        var proxy = Proxies.signInUI;
        while (Index < proxy.GetActivitySignInDataCount())
        {
            var calendar = proxy.GetActivitySignInDataByIndex(Index);
            if (SignInUIProxy.TodayOf(calendar) is { isGet: false })
            {
                RefreshData(calendar);
                return;
            }

            Index++;
            isGet = false;
        }

        // After the last calendar's claim its award panel is open: the pop-up waits, unseen, until that closes.
        if (isGet)
        {
            waiting = true;
            Proxies.menu.AddEventListener(MenuEvent.AnyPanelClosed, ToNext);
            Node.LocalScale = Vector3.Zero;
            return;
        }

        ClickClose();
        ToNext(null);
    }

    /// <summary>Goes on to the weekly check-in.</summary>
    public void ToNext(Event? evt)
    {
        Proxies.menu.RemoveEventListener(MenuEvent.AnyPanelClosed, ToNext);

        // A pop-up that waited closes as the chain goes on, so that its dimming takes no further tap.
        if (waiting && isLiving)
        {
            waiting = false;
            Close();
        }

        Proxies.signInUI.ShowWeeklySignInPopUpWindow();
    }

    /// <summary>Shows one calendar.</summary>
    public void RefreshData(SignInData calendar)
    {
        Role.LoadSpriteNew(calendar.Pic);
        Title.Text = calendar.Title;
        StopAllRoutines();
        if (EventCalendarText.Show(calendar, TimeRemainingText) is { } countdown)
            StartRoutine(countdown);

        EventCalendarText.GetShowText(BigRewards, BigIcon, BigText, calendar.NowTime, calendar.ActivityReward);
        LoopData = [.. calendar.ActivityReward];
        NowDay = calendar.NowTime;
        EventCalendarText.ShowDays(ScrollViewLoop, UpdateItem, LoopData.Count, NowDay);
    }

    /// <summary>Fills the item view of a day.</summary>
    public void UpdateItem(int index, NodeRect view)
    {
        if (index >= LoopData.Count)
            return;

        var entry = LoopData[index];
        if (!LoopItemList.TryGetValue(view.Node, out var item))
        {
            item = new SignInLoopItem(view.Node, DayStr, Today, GetBG, TimeRemainingText.Effect);
            LoopItemList[view.Node] = item;
        }

        item.SetData(entry, NowDay);
        if (entry.days != NowDay || entry.isGet)
            return;

        item.SetBtn(() => Proxies.signInUI.ActivitySignIn(entry.ActivityId, () =>
        {
            GetAwardPanel.Show(new GetAwardPanelData { _awardVo = entry.rewards, titleDes = C.c("领取成功") });
            Index++;
            SignInOrNot(true);
        }));
    }
}

/*
 * Runs the growth-fund panel from opening to closing. InitFace looks up the nodes, OnLive pairs
 * the tabs with the funds and draws the first one, and OnDead undoes what must not outlive the
 * panel. RefreshContent is the common redraw: it runs on opening and again after a claim, from a
 * row or from claim-all. The claim callbacks fetch the fund anew by LastBtnIndex, so that index
 * must match the selected tab. UpdateItem fills rows from LoopData, UnlockPass and LevelText,
 * which therefore have to be set before the scroll view is given its row count.
 */
using System.Collections;
using System.Globalization;
using managers;

namespace module.activities;

/// <summary>
/// The growth funds: a tab for each; the selected fund's kind, intro, picture and time left; its goal rows, each with a
/// free reward and a pass reward; claim-all; and the pass, bought through the pay road from a pop-up that lists all
/// that it can yield. Each tab has a dot while its fund is unseen or has something to claim, and the main screen's dot
/// follows the tabs.
/// </summary>
public sealed partial class FoundationUI : ScenePanel
{
    private const long Day = 86400;
    /// <summary>
    /// Lists of fewer rows than this are not scrolled to their open row.
    /// </summary>
    private const int ScrollFrom = 5;
    /// <summary>
    /// Rows kept in view above the open one, so that the player also sees what came before it.
    /// </summary>
    private const int ScrollLead = 2;
    private const int HasCountdown = 1;

    private readonly List<Button> TitleBtns = [];
    /// <summary>
    /// One item per row node. The scroll view hands UpdateItem a node to fill, and a node met
    /// before gets its old item back instead of a second wrapper.
    /// </summary>
    private readonly Dictionary<Node, FoundLoopItem> LoopItemList = [];
    private readonly string LockText = C.c("解锁豪华基金,\r\n领取更多奖励!");
    private readonly string UnLockText = C.c("已解锁豪华基金");
    private int LastBtnIndex;
    private List<FundReward> LoopData = [];
    private bool UnlockPass;
    private string LevelText = "";
    private string PopupTipsString = "";

    /// <summary>
    /// RefreshContent and ShowOneClick have a parameter of the same name that hides this field: in
    /// them, data is the fund being drawn.
    /// </summary>
    private FoundationUIData? data;
    private OperationalActivityProxy _ActivityProxy = null!;
    private Node Content = null!;
    private TabLooks tabLooks = null!;
    private Label CountdownText = null!;
    private Image Role = null!;
    private Label FundType = null!;
    private Label showtxt = null!;
    private Label TitleLevel = null!;
    private Label Tips = null!;
    private Button OneClickBtn = null!;
    private Vector3 OneClickPost;
    private Button BuyPassBtn = null!;
    private Label BuyPassText = null!;
    private Node PopupWindow = null!;
    private Label PopupTitle = null!;
    private Label PopupTips = null!;
    private readonly List<Icon> PopupIconList = [];
    private Button PopupBuyBtn = null!;
    private VirtualScroll ScrollViewLoop = null!;

    public static void Show(FoundationUIData data)
    {
        // Taken from the class name, so renaming the class also changes the resource name that the
        // panel asks for.
        data.resName = nameof(FoundationUI);
        InitPanel<FoundationUI>(data);
    }

    protected override void InitData(PanelData panelData) => data = panelData as FoundationUIData;

    protected override void InitFace()
    {
        SetTitle(C.c("基金"));
        Content = Find("BG/Scroll View/Viewport/Content");
        tabLooks = new TabLooks(Content.Need("Btn"), Content.Need("Btn2"));

        var header = Find("BG/ContentBG");
        CountdownText = header.Need("Countdown").Require<Label>();
        Role = header.Need("Role").Require<Image>();
        FundType = header.Need("FundType").Require<Label>();
        showtxt = header.Need("showtxt").Require<Label>();
        TitleLevel = header.Need("Level").Require<Label>();
        Tips = header.Need("Tips").Require<Label>();
        header.Need("Free").Require<Label>().Text = C.c("免费奖励");
        header.Need("TopUp").Require<Label>().Text = C.c("豪华奖励");
        OneClickBtn = header.Need("OneClick").Require<Button>();
        header.Need("OneClick/Text").Require<Label>().Text = C.c("一键领取");
        OneClickPost = OneClickBtn.Node.LocalPosition;
        BuyPassBtn = header.Need("BuyPassBtn").Require<Button>();
        BuyPassText = header.Need("BuyPassBtn/Text").Require<Label>();

        PopupWindow = Find("PopupWindow");
        var mask = PopupWindow.Need("MaskBGBtn").Require<Button>();
        mask.ClearListeners();
        mask.Clicked += () =>
        {
            PopupWindow.SetActive(false);
            ProxiesAot.sound.ShowSysSound(SoundType.SFX_关闭界面);
        };
        PopupTitle = PopupWindow.Need("BG/Title").Require<Label>();
        PopupTips = PopupWindow.Need("BG/Tips").Require<Label>();
        PopupTipsString = C.c("购买<color=#DE5835>{0}</color>后，完成相应目标，总共可领取下列奖励：");
        PopupIconList.Clear();
        PopupIconList.AddRange(PopupWindow.Need("BG/Rewards").Children.Select(slot => new Icon(slot.Child(0))));
        PopupBuyBtn = PopupWindow.Need("BG/OneClick").Require<Button>();

        ScrollViewLoop = header.Need("ScrollViewLoop").Require<VirtualScroll>();
        ScrollViewLoop.LeftArrow = header.Need("ArrowUp");
        ScrollViewLoop.RightArrow = header.Need("ArrowDown");
        var template = ScrollViewLoop.Content!.Child(0);
        foreach (var side in new[] { "FreeRewards", "TopUpRewards" })
        {
            foreach (var slot in new[] { "icon(Clone)", "icon(Clone)1", "icon(Clone)2" })
                template.Need($"{side}/{slot}/GetText").Require<Label>().Text = C.c("已领取");
        }

        _ActivityProxy = Proxies.OperationalActivityProxy;
    }

    protected override void OnLive()
    {
        // Paired with the removal in OnDead; without that, a closed panel would go on hearing of
        // purchases, and each reopening would add a listener.
        Proxies.pay.AddEventListener(PayEvent.BuyFundPassDone, BuyDone);
        PopupWindow.SetActive(false);
        TitleBtns.Clear();
        LastBtnIndex = 0;
        var funds = _ActivityProxy.GetFundData();
        var anyRed = false;
        // Runs over the longer of funds and tabs. With 3 funds and 5 tabs, tabs 3 and 4 are
        // hidden; with 5 funds and 2 tabs, three are cloned from the first. The bound is read
        // again each turn, but clones raise ChildCount no further than funds.Count, so the loop
        // ends.
        for (var i = 0; i < Math.Max(funds.Count, Content.ChildCount); i++)
        {
            if (i >= funds.Count)
            {
                Content.Child(i).SetActive(false);
                continue;
            }

            var tab = i < Content.ChildCount ? Content.Child(i) : Content.Child(0).Clone(Content);
            tab.SetActive(true);
            var button = tab.Require<Button>();
            TitleBtns.Add(button);
            var fund = funds[i];
            tab.Need("Text").Require<Label>().Text = C.c(fund.Name);
            // A copy for the handler: a lambda would capture the loop variable itself, which has
            // run past the last tab by the time of a click.
            var index = i;
            button.ClearListeners();
            button.Clicked += () => ClickTab(index);
            Look(tab, selected: i == 0);
            if (fund.clicked)
            {
                // The |= always calls the right side. With a short-circuiting || the later tabs
                // would not get their dots set once one was red.
                anyRed |= RedPointJudgment(tab, fund);
            }
            else if (i > 0)
            {
                SetLeftRedPonint(tab, true);
                anyRed = true;
            }
            else
            {
                // The first fund is on screen as soon as the panel opens, so it is marked as seen
                // here instead of getting the unseen dot. Its dot is judged in the callback, on
                // data fetched again.
                _ActivityProxy.SetFundBtn(fund.id, () =>
                    RedPointJudgment(_ActivityProxy.GetFundDataByIndex(0).fundRewards));
            }
        }

        Proxies.red.ToMainRedUpdate(FuncType.基金, anyRed ? 1 : 0);
        // At least one fund must exist by here. It is the one at index 0, in step with
        // LastBtnIndex and with the tab given the selected look above.
        RefreshContent(funds[0]);
        SetVisible(true);
    }

    protected override void OnDead()
    {
        StopAllRoutines();
        SetVisible(false);
        Proxies.pay.RemoveEventListener(PayEvent.BuyFundPassDone, BuyDone);
    }

    /// <summary>Draws a fund: its header, its pass, the claim-all button and its rows.</summary>
    public void RefreshContent(FundData data)
    {
        // Stops the countdown of the fund drawn before; otherwise two routines would write to the
        // same label in turn.
        StopAllRoutines();
        if (data.countdown == HasCountdown)
        {
            CountdownText.Node.SetActive(true);
            // The server clock is in milliseconds and the end in seconds. With 200000 seconds left
            // the label reads 2 days, rounded down, and stays so until the next redraw; with 86399
            // or fewer, the running clock takes over. A time already past also goes to Countdown,
            // which writes zero.
            var left = data.endSeconds - (Proxies.date.GetServerNowMS() / 1000);
            if (left / Day >= 1)
                CountdownText.Text = (left / Day).ToString(CultureInfo.InvariantCulture) + C.c("天后结束");
            else
                StartRoutine(Countdown(left, CountdownText));
        }
        else
        {
            CountdownText.Node.SetActive(false);
        }

        Role.Node.SetActive(data.pic.Length > 0);
        if (data.pic.Length > 0)
            Role.LoadSpriteNew(data.pic);

        var kind = FundRows.KindOf(data.type);
        FundType.Text = kind.Name;
        var color = kind.Color.Length > 0 ? kind.Color.HexToColor() : Color.White;
        FundType.Color = showtxt.Color = color;
        if (kind.Level is { } level)
            TitleLevel.Text = level;

        // An empty unit is not null, so the 主线 kind does clear the unit of the fund before; null
        // leaves LevelText as it was.
        if (kind.Unit is { } unit)
            LevelText = unit;

        showtxt.Text = C.c(data.showtxt);
        ShowPass(data);
        ShowOneClick(data);
        LoopData = data.fundRewards;
        ScrollViewLoop.itemRenderer = UpdateItem;
        ScrollViewLoop.numItems = LoopData.Count;
        // With ten rows and the first five fully claimed, the open row is 5 and the list scrolls
        // to 3. With nothing open, OpenRowOf gives the count, 10, and the list scrolls to 8. An
        // open row of 0 or 1 gives a negative top, and no scroll is asked for.
        if (LoopData.Count >= ScrollFrom && FundRows.OpenRowOf(LoopData, UnlockPass) - ScrollLead is var top and >= 0)
            ScrollViewLoop.ScrollToView(top);
    }

    /// <summary>
    /// Counts the hours, minutes and seconds down each second. Begun at or past the end it writes the zero time, so that
    /// the label does not keep another fund's; counted down to the end it keeps its last text.
    /// </summary>
    public IEnumerator Countdown(long timeDifference, Label text)
    {
        if (timeDifference <= 0)
        {
            text.Text = FundRows.ClockText(0);
            yield break;
        }

        // Begun at 2 it writes 00:00:02, then 00:00:01, and ends. It counts its own ticks and does
        // not ask the server clock again; RefreshContent starts it afresh from server time.
        while (timeDifference > 0)
        {
            text.Text = FundRows.ClockText(timeDifference);
            yield return Wait.Seconds(1);
            timeDifference--;
        }
    }

    /// <summary>Fills the row view of an index.</summary>
    public void UpdateItem(int index, NodeRect view)
    {
        if (index >= LoopData.Count)
            return;

        if (!LoopItemList.TryGetValue(view.Node, out var item))
        {
            // Run after a claim in the row. The whole fund is redrawn, not just the row, because
            // the claim can also change the claim-all button and the open row. The index is read
            // when the callback runs, so the item can outlive a change of tab.
            item = new FoundLoopItem(view.Node, () =>
            {
                var fund = _ActivityProxy.GetFundDataByIndex(LastBtnIndex);
                RefreshContent(fund);
                RedPointJudgment(fund.fundRewards);
            });
            LoopItemList[view.Node] = item;
        }

        item.SetData(LoopData[index], UnlockPass, LevelText);
    }

    private void ShowOneClick(FundData data)
    {
        // AnyClaim stops at the first row not reached, so the rows must be in goal order.
        var open = FundRows.AnyClaim(data.fundRewards, data.Unlock);
        OneClickBtn.Interactable = open;
        // Cleared at each redraw, even when nothing is open: handlers would otherwise pile up, and
        // one tap would send a claim for each earlier redraw.
        OneClickBtn.ClearListeners();
        if (open)
        {
            OneClickBtn.Clicked += () =>
            {
                ProxiesAot.sound.ShowSysSound(SoundType.SFX_点击按钮2);
                _ActivityProxy.GetFundReward(data.id, 0, FundClaim.Everything, () =>
                {
                    var fund = _ActivityProxy.GetFundDataByIndex(LastBtnIndex);
                    RefreshContent(fund);
                    RedPointJudgment(fund.fundRewards);
                });
            };
        }

        // These children are taken by position, so reordering the button's children in the layout
        // would switch the wrong nodes.
        OneClickBtn.Node.Child(1).SetActive(open);
        OneClickBtn.Node.Child(2).SetActive(open);
    }
}

/*
 * Drives the shared controls and alerts through real presses, holds and drags, and compares what
 * they show with their own state and with the callbacks they make. Most control journeys take
 * their nodes from a sample template that OpenKit hangs under the game's canvas, and build the
 * control on the nodes they need. The alert journeys enter the game and call Show directly.
 * Callbacks write to local counters and lists, so a test can tell a call that came twice from one
 * that came once.
 */
using managers;
using module.ui;
using processData;

namespace Lanfan.Journeys;

/// <summary>The shared controls and alerts, as a player uses them.</summary>
public sealed class KitJourneys
{
    /// <summary>
    /// Caption of the tick box. As the alert shows it, it also serves as the sign that the question
    /// is open.
    /// </summary>
    private const string NotAgain = "本次登录不再提示";

    [Fact]
    [Trait("Window", "true")]
    public void Holding_plus_counts_up_to_the_maximum_and_the_pager_stops_at_its_ends() => Journey.Run(player =>
    {
        var kit = OpenKit(player);
        var count = new SelectNumV(kit.Need("bg/count"), null);
        count.UseHoldPressCall();
        // Starts the count at 1 with 20 as its maximum.
        count.ShowData(1, 1, 20);
        // The model, head, power, countdown, titles and items from here on only fill the kit for
        // the screenshot; nothing below checks them.
        new ShipModelV(kit.Need("studio")).SetShipModel(ShipData.GetShipMakeById(1011));
        new HeadItem(kit.Need("bg/head")).SetFace(1);
        new PowerTxt(kit.Need("bg/power")).ShowData(123456, PowerType.FIGHT_POWER);
        new TimerTxt(kit.Need("bg/countdown")).ShowLefttime(8130);
        new RankTitleV(kit.Need("bg/columns")).ShowData(["排名", "船长", "战力"]);
        new UIGroup<SelectItemNumGroupItem>(kit.Need("bg/items"), new UIGroupLayout { spX = 380 }, [_ => { }])
            .SetData([
                new SelectItemNumGroupItemData { plot = ItemData.GetItemById(2001)!, count = 12, paramStr = "经验+500" },
            ]);

        // A short press counts a single step, from 1 to 2, while the hold of three seconds below
        // runs on to 20 and stops there.
        player.Hold("count/addBtn", 0.2);
        Assert.Equal("2", player.Reads("count/numTxt"));
        player.Hold("count/addBtn", 3).Screenshot("kit");
        Assert.Equal("20", player.Reads("count/numTxt"));
        Assert.False(count.addBtn.Interactable);

        // From here a press beyond the top is answered with this text. Minus takes 20 to 19, and
        // the plus that follows is refused, so the count stays at 19.
        count.WarmAddOn = (true, "已达等级上限");
        // A count held at its top is no fault: the log keeps the refusal as a warning.
        player.Tap("count/subBtn").Tap("count/addBtn").WaitFor("已达等级上限");
        Assert.Equal(19, count.num);
        Assert.Contains("Warning: 已达等级上限", player.World.Log.Lines);

        // The pager's constructor needs Turn and Turn needs the pager, so the variable is declared
        // first. Turn must not run before the pager has been assigned.
        PageUI? pager = null;
        // Pages count from 0 here and from 1 on the screen. With 25 entries at 10 a page there are
        // three pages, so Turn(0) shows \"1/3\".
        void Turn(int page) => pager!.UpdatePageAutoCaleCount(page, 10, 25);
        pager = new PageUI(kit.Need("bg/pager"), Turn, Turn);
        Turn(0);
        Assert.False(pager.startBtn.Interactable);
        player.WaitFor("1/3").Tap("nextBtn").WaitFor("2/3").Tap("endBtn").WaitFor("3/3");
        Assert.False(pager.nextBtn.Interactable);
        player.Tap("startBtn").WaitFor("1/3");
    });

    [Fact]
    public void A_countdown_shows_zero_for_a_tick_and_ends_once() => Journey.Run(player =>
    {
        List<long> ticks = [];
        var ends = 0;
        var countdown = new TimerTxt(OpenKit(player).Need("bg/countdown"), () => ends++, ticks.Add);

        countdown.ShowLefttime(3, "剩余{0}");
        player.WaitFor("剩余3秒").WaitFor("剩余0秒");
        // The end is not reported when zero first appears, but only after zero has stood for a
        // tick.
        Assert.Equal(0, ends);
        // Waits well past the end, so that a second report or a further tick would be caught.
        player.Wait(4);
        Assert.Equal([3, 2, 1, 0, 0], ticks);
        Assert.Equal(1, ends);

        // A moment already five seconds past shows zero and reports its end within the call: ends
        // goes from 1 to 2 without a wait, and no countdown is left running.
        countdown.ShowServerStampTimeMS(Proxies.date.GetServerNowMS() - 5000);
        Assert.Equal(("0秒", 2, false), (countdown.GetTxt(), ends, countdown.IsRunning()));
    });

    [Fact]
    public void A_synthesis_takes_only_its_materials_and_then_reports() => Journey.Run(player =>
    {
        var kit = OpenKit(player);
        // The first child is left out, and the others become the layers from which each cell is
        // built.
        var layers = kit.Need("bg/items").Children.Skip(1).ToArray();
        var cells = new UIGroup<IconGroupItem>(kit.Need("bg/items"), layers, new UIGroupLayout { spX = 160 });
        cells.SetData([.. Enumerable.Range(1, 4).Select(MoneyData.GetMoneyData)]);
        var backdrop = kit.Need("bg/mask");
        var isDone = false;

        new SynItemAniGV(kit.Need("bg/synthesis"), cells.itemList, backdrop).ShowSynAni(7, 2, () => isDone = true, 1);
        // The backdrop is waited for first. With the end alone, an animation that never raised it
        // would pass the check below.
        player.WaitUntil(() => backdrop.IsActive).WaitUntil(() => isDone);

        Assert.False(backdrop.IsActive);
        Assert.NotNull(kit.Find("bg/synthesis/vfx_finishG/VFX_合成_橙色完成(Clone)"));
        // The third layer goes out in the two middle cells alone, so an animation that treated all
        // four cells alike would fail here.
        Assert.Equal([true, false, false, true], cells.itemList.Select(cell => cell.transformList[2].IsActive));
    });

    [Fact]
    public void A_mark_asked_for_again_while_it_loads_shows_the_newest_record() => Journey.Run(player =>
    {
        var kit = OpenKit(player);
        var items = kit.Need("bg/items");
        var cells = new UIGroup<IconGroupItem>(items, items.Children.Skip(1).ToArray(), new());
        cells.SetData([MoneyData.GetMoneyData(1)]);
        var icon = ((IconGroupItem)cells.itemList[0]).icon;
        IconConfigData Captain(int stars) => new()
        {
            configId = 1002,
            mainType = cfg.ItemTypeEnum.CAPTAIN,
            q = 5,
            maxStar = 15,
            stage = stars,
            num = 1,
        };

        // The template of the stars has not arrived when the second captain is shown.
        icon.ShowData(Captain(5));
        // Follows at once, with no wait between, so both requests fall into the same load and the
        // older one must not win.
        icon.ShowData(Captain(7));
        var mark = icon.iconAddtionDic[IconAdditionType.船长_星级];
        player.WaitUntil(() => mark.ChildCount > 0).WaitFrames(2);
        var stars = mark.Child(0).Child(0).Children;
        // Seven stars light two marks and eleven light one further down. Both fit a row that
        // starts again after every five: 7 - 5 = 2 and 11 - 10 = 1.
        Assert.Equal(2, stars.Count(star => star.IsActive));
        // Two requests must leave one copy of the template, not one for each.
        Assert.Equal(1, mark.ChildCount);

        // A source without stars hides the mark, and one with them shows it again without a new load.
        icon.ShowData(MoneyData.GetMoneyData(2));
        Assert.False(mark.IsActive);
        icon.ShowData(Captain(11));
        Assert.True(mark.IsActive);
        // The list was taken before the mark was hidden, so this also shows that the same star
        // nodes are used again.
        Assert.Equal(1, stars.Count(star => star.IsActive));
    });

    [Fact]
    public void A_dragged_node_follows_the_pointer_within_its_range_and_is_let_go_on_release() => Journey.Run(player =>
    {
        var bg = OpenKit(player).Need("bg");
        var track = new Node("track", bg);
        track.Rect.Size = new Vector2(800, 100);
        var knob = new Node("knob", bg);
        knob.Rect.Size = new Vector2(80, 80);
        knob.Add<Self_Image>().CatchesPointer = true;

        var (moves, ends) = (0, 0);
        var handler = track.Add<DragHandler>();
        handler.Init(() => moves++, () => ends++, isFollowX: true, isFollowY: false);
        // Only the horizontal range is limited, to 200 on either side; vertical following is
        // switched off in Init.
        handler.SetMaxRange((true, -200, 200), (false, 0, 0));
        // The press on the knob starts the drag on the track's handler, under the id of the
        // pointer that pressed.
        knob.Add<UIClickEvent>().SetDown(pointer => handler.StartDrag(pointer.PointerId, knob));

        player.Drag("knob", 500, 160);
        // The pointer moves 500 across, but the knob stops at 200. The drag has also moved the
        // knob from the background to the track, so its position is measured from the track.
        Assert.Equal((track, 200f), (knob.Parent, knob.LocalPosition.X));
        Assert.Equal(0, knob.LocalPosition.Y, 0.01);
        Assert.True(moves > 0);
        Assert.Equal(1, ends);
        Assert.False(handler.IsDragging);
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_question_that_has_been_ticked_stays_away() => Journey.Run(player =>
    {
        var confirmed = 0;
        void Ask(int type) =>
            AlertForSwitch.Show(new AlertForSwitchData("是否确认结束本次抢劫？") { type = type, okAction = () => confirmed++ });
        player.EnterGame();

        // Confirmed without the tick, so the next question of the same type is asked again.
        Ask(GameTempData.jumpRobCloseHintType);
        player.Tap("确定").WaitUntilGone(NotAgain);
        Ask(GameTempData.jumpRobCloseHintType);
        // Ticked and then closed without confirming: the tick is kept although the action does not
        // run, and confirmed stays at 1.
        player.Tap(NotAgain).Screenshot("ticked").Tap("closeBtn").WaitUntilGone(NotAgain);
        Assert.Equal(1, confirmed);

        Ask(GameTempData.jumpRobCloseHintType);
        // The action runs inside Show, with no question and no wait, which brings the count from 1
        // to 2.
        Assert.Equal(2, confirmed);
        Assert.False(player.Wait(0.5).Sees(NotAgain));

        // Another kind of question is still asked, and its box is empty.
        Ask(GameTempData.jumpIndentSellHint);
        Assert.False(player.Find("xtoggle").Require<Toggle>().IsOn);
    });

    [Fact]
    public void The_alerts_of_the_kit_keep_the_default_title_unless_given_an_empty_one() => Journey.Run(player =>
    {
        player.EnterGame();
        AlertForHint.Show(new AlertForHintData("是否确认购买？") { hintDes = "今日剩余可购买次数：1" });
        Assert.True(player.WaitFor("是否确认购买？").Sees("提示"));
        // The next alert asks the same question, so without clearing, the wait could find the old
        // one together with its title.
        Panel.Clear();

        AlertForHint.Show(new AlertForHintData("是否确认购买？", "") { hintDes = "今日剩余可购买次数：1" });
        Assert.False(player.WaitFor("是否确认购买？").Sees("提示"));
        Panel.Clear();

        AlertForSwitch.Show(new AlertForSwitchData("是否确认结束本次抢劫？", "") { type = GameTempData.jumpRobCloseHintType });
        Assert.False(player.WaitFor("是否确认结束本次抢劫？").Sees("提示"));
    });

    [Fact]
    [Trait("Window", "true")]
    public void Escape_asks_before_quitting() => Journey.Run(player =>
    {
        player.EnterGame().Press(Key.Escape).WaitFor("是否确定退出游戏？").Wait(0.3).Screenshot("exit");

        // A toast that comes while the question is asked keeps clear of it, at every shape of window.
        foreach (var (width, height) in new[] { (1280, 720), (1440, 720), (2560, 1080) })
        {
            player.Resize(width, height);
            AlertUtil.ShowHint("已保存设置");
            player.WaitFor("已保存设置").Wait(0.4).Screenshot($"toast-{width}x{height}");
            player.AssertClear("已保存设置", "是否确定退出游戏？");
        }

        player.Tap("再玩一会").WaitUntilGone("是否确定退出游戏？");

    });

    /// <summary>
    /// Enters the game first and then hangs a new copy of the template under its canvas. Callers
    /// find their nodes by path from the root it returns.
    /// </summary>
    private static Node OpenKit(Player player)
    {
        player.EnterGame();
        return Assets.Get<Template>("SampleKit").Instantiate(UIWapper.uiCanvas.node);
    }
}

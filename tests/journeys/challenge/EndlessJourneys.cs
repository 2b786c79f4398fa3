/*
 * Drives the endless route through the real client and a local server, from the route page into
 * battles and back out by the victory window. Most journeys start in OpenRoute, which ends on the
 * route page with three passes left, and then use WinNext to sit through a fight. They check what
 * the player sees, the fight note held in BattleTempData, and which panels are live. The battle
 * time scale is shared state: OpenRoute raises it, so a journey that uses it sets it back to 1 as
 * its last step.
 */
using Lanfan.LocalServer;
using game.events;
using Messages;
using managers;
using module.battle;
using module.challenge;
using module.main;

namespace Lanfan.Journeys;

/// <summary>
/// The endless route 碧波航路 at level 8: six barriers against small pirate fleets, three of them won a day. Its ranking
/// holds 27 made-up captains besides the players.
/// </summary>
public sealed class EndlessJourneys
{
    private static bool InBattle => Proxies.scene.curType == SceneType.战斗界面;

    /// <summary>
    /// Read afresh from the live panels on each call, so it can serve as a condition to poll.
    /// </summary>
    private static bool VictoryShown => ScenePanel.GetLiveScenePanels().Any(panel => panel is BattleVictoryUI);

    /// <summary>
    /// Waits for a remaining count of exactly 3, so it suits only a player who has won nothing on
    /// the route that day.
    /// </summary>
    private static Player OpenRoute(Player player)
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 8).Wait(3);
        Proxies.battle.ScenesTimeScale = 3;
        Proxies.menu.OpenChallengeUI(new ChallengeUIData { jumpData = new JumpToData(JumpType.挑战_无尽航路, 2) });
        return player.WaitFor("碧波航路").Tap("碧波航路").WaitFor("剩余可通关次数：3");
    }

    private static void WinNext(Player player)
    {
        // In a chain the previous barrier's victory window may still stand when this is called.
        // Waiting first for a battle without one keeps that old window from being counted as the
        // new win.
        player.WaitUntil(() => InBattle && !VictoryShown, 60);
        player.WaitUntil(() => VictoryShown, 600);
    }

    [Fact]
    [Trait("Window", "true")]
    public void The_victory_window_chains_the_barriers_up_to_the_days_limit_which_opens_again_the_next_day() =>
        Journey.Run(player =>
        {
            OpenRoute(player).Tap("挑战", beside: "剩余可通关次数：3");
            WinNext(player);
            player.WaitFor("*后自动进入下一关").Screenshot("chain");
            // Nothing is tapped between these wins: the countdown on the victory window starts the
            // second and third fights by itself.
            WinNext(player);
            WinNext(player);
            // Gives a countdown time to appear or to run out; checked at once, its absence would
            // prove little.
            player.Wait(6);
            Assert.False(player.Sees("*后自动进入下一关"));
            Assert.False(player.Sees("下一关"));
            player.LeaveResult();

            player.WaitFor("剩余可通关次数：0", 60).WaitFor("第四浮标").Wait(1).Screenshot("spent");
            Assert.Equal("碧波航路", player.Reads("bg/titleTxt"));
            // The day's passes spent is no fault: the log keeps the refusal as a warning.
            player.Tap("挑战", beside: "剩余可通关次数：0").WaitFor("今日可通关次数已耗尽，请明日再来");
            Assert.Contains("Warning: 今日可通关次数已耗尽，请明日再来", player.World.Log.Lines);
            Assert.False(InBattle);

            // The ranking: three pages, the player's own row marked on its page.
            player.Tap("排行榜").WaitFor("碧波航路排行榜").Wait(1).Screenshot("ranking");
            Assert.Equal("1/3", player.Reads("pageV/txt"));
            player.Tap("查看自己").WaitFor("我").Wait(0.5).Screenshot("mine");
            Assert.Contains(player.Texts, text => text.Contains("远帆", StringComparison.Ordinal));
            LightRedGround.MarkedColoursRead(player, player.Find("ChallengeEndlessRankPanel(Clone)"), "mine");
            player.Tap("closeBtn", beside: "碧波航路排行榜").WaitUntilGone("碧波航路排行榜");

            // Three barriers are won, so the fourth is the current one and its row must be in view
            // on opening.
            player.Tap("奖励预览").WaitFor("第4关").Wait(1).Screenshot("preview");
            Assert.True(player.Sees("当前进度"));
            player.ScrollTo("第6关", "itemList").Wait(0.5).Screenshot("preview-end");

            // The last barrier is the first with two daily rewards: the second, copied from the first, has its frame.
            var frames = player.Find("ChallengeEndlessAwardPanel(Clone)").GetAllInChildren<Image>()
                .Where(frame => frame.Node.Parent?.Name == "frames")
                .ToList();
            // Assert.All passes on an empty list, so a renamed node would otherwise go unnoticed.
            Assert.NotEmpty(frames);
            Assert.All(frames, frame => Assert.True(frame.Color.A > 0.5f, $"{frame.Node.Path} is clear."));
            // The title 奖励预览 is also the text tapped on the route page to get here, so the wait is
            // for a text of the panel's rows to go.
            player.Tap("closeBtn", beside: "奖励预览").WaitUntilGone("最低战力通关");

            player.Tap("closeBtn").WaitFor("暗礁航路").Skip(TimeSpan.FromDays(1));
            player.Tap("碧波航路").WaitFor("剩余可通关次数：3");
            Proxies.battle.ScenesTimeScale = 1;
        });

    [Fact]
    public void What_listens_to_a_fights_gains_finds_the_note_of_that_fight_already_written() => Journey.Run(player =>
    {
        OpenRoute(player);
        // Stays null if no currency event comes, and becomes -1 if one comes before the note
        // exists; either fails the comparison with 1001. The ??= keeps the first event's value, so
        // a later one can't hide an early miss. Listening starts after OpenRoute, whose own
        // currency events would otherwise be caught.
        long? barrierSeen = null;
        Proxies.player.AddEventListener(PlayerEvent.CURRENCY_CHANGE, _ =>
            barrierSeen ??= BattleTempData.GetBattleTempData()?.param1 ?? -1);
        player.Tap("挑战", beside: "剩余可通关次数：3");
        player.WaitUntil(() => InBattle, 60);
        Assert.Equal(1001, barrierSeen);
        Proxies.battle.ScenesTimeScale = 1;
    });

    [Fact]
    public void Each_reward_of_the_victory_window_sits_on_its_own_slot_at_every_size() => Journey.Run(player =>
    {
        OpenRoute(player).Tap("挑战", beside: "剩余可通关次数：3");
        WinNext(player);
        var icons = player.Find("endlessV/iconG");
        var slots = icons.Find("bottomBg")!;
        var frames = icons.Find("frames")!;
        foreach (var (width, height) in ScreenSizeJourneys.Sizes)
        {
            player.Resize(width, height).Wait(0.2);
            // Slots and frames are matched by child index, and only active frames count. Requiring
            // two of them keeps the loop below from passing with nothing to compare.
            var shown = Enumerable.Range(0, frames.ChildCount).Where(i => frames.Child(i).IsActive).ToList();
            Assert.Equal(2, shown.Count);
            foreach (var i in shown)
            {
                var (slot, frame) = (UiSpace.ScreenBounds(slots.Child(i)), UiSpace.ScreenBounds(frames.Child(i)));
                Assert.True(
                    Vector2.Distance(slot.Center, frame.Center) < 1,
                    $"At {width} the slot of reward {i} lies at {slot}, its frame at {frame}.");
            }
        }

        Proxies.battle.ScenesTimeScale = 1;
    });

    [Fact]
    public void Taps_still_meant_for_the_battle_leave_its_result_standing() => Journey.Run(player =>
    {
        OpenRoute(player).Tap("挑战", beside: "剩余可通关次数：3");
        WinNext(player);
        // Shows that the window doesn't yet offer to close, which is what makes the taps that
        // follow early ones.
        Assert.False(player.Sees("点击空白位置关闭"));
        player.TapAt(new Vector2(30, 30)).Tap("下一关").WaitFrames(2);
        Assert.True(VictoryShown);
        // The note is unchanged by the early taps: 1001 is still the barrier fought and 1002 the
        // one after it.
        Assert.Equal(1002, BattleTempData.GetBattleTempData()?.param2);
        Assert.Equal(1001, BattleTempData.GetBattleTempData()?.param1);

        // Once the window says so, a tap beside it leaves the battle.
        player.LeaveResult();
        player.WaitFor("剩余可通关次数：2", 60).WaitFor("第二浮标");
        Proxies.battle.ScenesTimeScale = 1;
    });

    [Fact]
    public void Functions_opened_before_a_fight_are_announced_back_on_the_main_screen_not_under_its_result() =>
        Journey.Run(player =>
    {
        static bool Announced() => Panel.GetLivePanels().OfType<FuncunlockDonePanel>().Any();

        // The level opens functions while the hub stands; the hub closes as the fight begins.
        OpenRoute(player).Tap("挑战", beside: "剩余可通关次数：3");
        WinNext(player);
        Assert.False(Announced(), "The unlock pop-up opened in the battle, under its result.");
        player.LeaveResult();
        player.WaitFor("剩余可通关次数：2", 60);
        Assert.False(Announced());
        player.Tap("closeBtn").WaitFor("暗礁航路").Tap("closeBtn").WaitFor("排名赛").Tap("closeBtn");
        // Proves that an unlock was really pending; without it the two checks above would also
        // hold if no function had opened.
        player.WaitFor("新功能解锁");
        Proxies.battle.ScenesTimeScale = 1;
    });

    [Fact]
    public void A_refused_chained_fight_leaves_the_victory_window_closable() => Journey.Run(player =>
    {
        OpenRoute(player).Tap("挑战", beside: "剩余可通关次数：3");
        WinNext(player);
        // Declared without a block, so the refusal lasts to the end of the journey and covers any
        // further attempt to chain.
        using var refusal = player.World.Server.Switches.Refuse(CMD.EndlessFight, ChallengeStatus.RouteSpentToday);
        player.ExpectError("今日可通关次数已耗尽，请明日再来");
        player.Tap("下一关").WaitFor("今日可通关次数已耗尽，请明日再来");
        Assert.True(VictoryShown);
        player.LeaveResult();
        player.WaitFor("剩余可通关次数：2", 60).WaitFor("第二浮标");
        Proxies.battle.ScenesTimeScale = 1;
    });

    [Fact]
    public void The_reward_preview_opens_scrolled_to_the_current_barrier_beyond_its_first_rows() =>
        Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 8).Wait(3);
        // Five cleared makes the sixth barrier current. It is set on the server before the hub
        // opens, so the page is first drawn with it.
        player.World.Server.Run(world => world.OnlineRoles.Single().State<EndlessProgress>().Get(1).Cleared = 5);
        Proxies.menu.OpenChallengeUI(new ChallengeUIData { jumpData = new JumpToData(JumpType.挑战_无尽航路, 2) });
        player.WaitFor("碧波航路").Tap("碧波航路").WaitFor("剩余可通关次数：*");
        player.Tap("奖励预览").WaitFor("最低战力通关").Wait(1);

        // Only about four rows fit; the sixth, the player's, must have been scrolled into view.
        var view = UiSpace.ScreenBounds(player.Find("ChallengeEndlessAwardPanel(Clone)/bg/itemList/view")!);
        var mark = UiSpace.ScreenBounds(player.Find("当前进度")!);
        // Compares top and bottom edges only, with one unit of tolerance for rounding.
        Assert.True(
            mark.Y >= view.Y - 1 && mark.Y + mark.Height <= view.Y + view.Height + 1,
            $"The mark of the current barrier lies at {mark}, outside the list's view {view}.");
        Assert.True(player.Sees("第6关"));
    });

    [Fact]
    public void A_fight_reply_without_a_fight_leaves_no_note_or_way_back_for_a_later_battle() => Journey.Run(player =>
    {
        OpenRoute(player);
        // The block ends the refusal before the checks on what was left behind.
        using (player.World.Server.Switches.Refuse(CMD.EndlessFight, 0))
        {
            player.ExpectError("no fight came");
            // No text announces this outcome, so a fixed wait stands in for one.
            player.Tap("挑战", beside: "剩余可通关次数：3").Wait(2);
        }

        Assert.False(InBattle);
        Assert.Null(BattleTempData.GetBattleTempData());
        player.Tap("closeBtn").WaitFor("暗礁航路").Tap("closeBtn").WaitFor("排名赛").Tap("closeBtn");
        player.WaitUntil(() => !ScenePanel.GetLiveScenePanels().OfType<ChallengeUI>().Any());

        // The end of some later battle finds nothing of the route waiting.
        JumpUtil.TriggleFightEndJumpTo();
        // Leaves time for a leftover jump to open the hub, which an immediate check would miss.
        player.Wait(1);
        Assert.Empty(ScenePanel.GetLiveScenePanels().OfType<ChallengeUI>());
        Proxies.battle.ScenesTimeScale = 1;
    });
}

using managers;
using module.map;

namespace Lanfan.Journeys;

/// <summary>
/// The tutorial as a new player meets it: the arrow leads from the first talk through the market and the orders, and
/// once the shipyard has opened, to its first blueprint.
/// </summary>
public sealed class TutorialJourneys
{
    private const int HomeCity = 101;

    /// <summary>The picture of a pirates' plate, which takes the tap.</summary>
    private const string PiratePlate = "黑鳍游船/mapRoleTitleLocalCommonT/MapRoleTitleLocalCommonV/bg";

    private static int Step => Proxies.guide.curStep?.Id ?? 0;

    /// <summary>Whether the pointer shows the step inside its control.</summary>
    private static bool Shows(int step) =>
        Proxies.guide.guideCenter is { } center && center.isActive() && center.item.curStepId == step;

    /// <summary>
    /// Whether the tutorial has placed its pointer on the step, whatever hides the control: a full screen hides the
    /// main screen's controls, and the pointer with them, without the tutorial's doing.
    /// </summary>
    private static bool Placed(int step) =>
        Proxies.guide.guideCenter is { } center && center.isGoAlive() && center.item.node.IsActiveSelf
        && center.item.curStepId == step;

    /// <summary>Taps the arrow's area, as a player does, which the blocker around it leaves free.</summary>
    private static Player FollowArrow(Player player) => player.Tap("guideItem");

    /// <summary>The arrow, wherever it bobs, stands on none of a window's texts, such as the prices over a button.</summary>
    private static void ArrowClearOfTheTexts(Player player, string window)
    {
        const float Bob = 8;
        var arrow = Proxies.guide.guideCenter!.item.arrow.Node.GetAllInChildren<Image>()
            .Single(image => image.Sprite?.Name == "guide_arrow").Node;
        var box = UiSpace.ScreenBounds(arrow);
        var reach = box with { Y = box.Y - Bob, Height = box.Height + 2 * Bob };
        foreach (var (label, shown) in player.LabelsInSight.Where(seen => seen.Label.Node.IsWithin(player.Find(window))))
            Assert.False(reach.Overlaps(shown), $"The arrow at {reach} stands on \"{label.PlainText}\" at {shown}.");
    }

    private static Player EndTalk(Player player)
    {
        while (player.Sees("点击任意区域完成对话"))
            player.Tap("点击任意区域完成对话").Wait(0.3);

        return player;
    }

    /// <summary>Skips a talk that has started, and taps through its last line.</summary>
    private static Player SkipTalk(Player player, string line)
    {
        player.WaitFor(line, seconds: 120);
        if (player.Sees("跳过对话"))
            player.Tap("跳过对话");

        return EndTalk(player);
    }

    /// <summary>
    /// Taps the pirates' plate nearest the own fleet where a player does, on its picture, once the plates have settled
    /// and faded in after a fight; and where the plate alone takes the tap. It may stand by the upper buttons, whose tap
    /// areas reach beyond their icons, or over the other plate, and a tap on both asks which. The plate's node is its
    /// ship's box, below the picture, which it leaves as it rises above another: a tap there sails.
    /// </summary>
    private static Player TapPiratePlate(Player player)
    {
        var picture = player.Find(PiratePlate, beside: "远帆");
        var plate = picture.Parent!.Parent!.Parent!;
        var plates = plate.Parent!;
        var (box, shade, spot) = (default(Rect), -1f, default(Vector2?));
        player.WaitUntil(() =>
        {
            var (before, shadeBefore) = (box, shade);
            (box, shade) = (UiSpace.ScreenBounds(picture), OpacityGroup.OpacityOf(picture));
            var settled = Vector2.Distance(before.Center, box.Center) < 0.5f && shade == shadeBefore && shade > 0.4f;
            spot = settled ? SpotOn(box) : null;
            return spot is not null;
        });

        return player.TapAt(spot!.Value);

        Vector2? SpotOn(Rect box)
        {
            foreach (var y in (float[])[0.5f, 0.3f, 0.7f, 0.15f, 0.85f])
            {
                foreach (var x in (float[])[0.5f, 0.3f, 0.7f, 0.15f, 0.85f])
                {
                    var point = box.PointAt(new Vector2(x, y));
                    var hits = UiHits.At(point);
                    if (new Rect(Vector2.Zero, Platform.ScreenSize).Contains(point)
                        && hits is [{ } front, ..] && front.Node.IsWithin(plate)
                        && hits.All(hit => !hit.Node.IsWithin(plates) || hit.Node.IsWithin(plate)))
                    {
                        return point;
                    }
                }
            }

            return null;
        }
    }

    /// <summary>Taps beside the pop-ups that a win or a reward leaves, until none is left.</summary>
    private static void CloseWindows(Player player)
    {
        while (Panel.IsPanelShow())
            player.TapMask().Wait(1);
    }

    [Fact]
    [Trait("Window", "true")]
    public void A_new_role_follows_the_arrow_from_its_first_talk_through_the_market_the_orders_and_the_shipyard() =>
        Journey.Run(player =>
        {
            player.EnterGame(tutorial: true).TakeName("远帆").WaitForMap();
            player.WaitUntil(() => Shows(101)).Wait(0.5).Screenshot("01-head");

            // Beside a step that must be followed a tap does nothing: no window opens and the step stays.
            player.TapAt(new Vector2(40, 360)).Wait(0.5);
            Assert.True(Shows(101));
            Assert.Empty(Panel.GetLivePanels());

            // The tap on the arrow's area reaches the head: its talk, then the script, which the next step points at.
            FollowArrow(player).WaitFor("莫岚是谁？").Tap("我这就去。");
            EndTalk(player.WaitFor("港里的老水手莫岚想见见你*"));
            player.WaitUntil(() => Shows(102)).Wait(0.3).Screenshot("02-take");
            FollowArrow(player).WaitFor("领取成功");

            // The script sets out by itself to the old sailor; once he has been met, the chart, which opens on the
            // home port, and into it.
            SkipTalk(player, "海伦让你来的？好，好。").WaitFor("任务完成");
            player.WaitUntil(() => Proxies.guide.curGuide?.Id == 2 && Step == 201);
            player.WaitUntil(() => Shows(201)).Wait(0.5).Screenshot("03-chart");
            FollowArrow(player).WaitFor("琥珀海").WaitUntil(() => Shows(202)).Wait(0.5).Screenshot("04-go");
            FollowArrow(player).WaitUntil(() => Proxies.map.curCityId == HomeCity, seconds: 90);
            player.WaitUntil(() => Shows(203) && !CityChangeAniV.instance!.Node.IsActive).Wait(0.5).Screenshot("05-market");

            // A restart in the middle of the guide comes back to the step reached, and shows its arrow in port
            // although no city change follows the sign-in.
            player.Restart(again =>
            {
                again.ReturnToGame(tutorial: true).WaitUntil(() => Proxies.map.curCityId == HomeCity).WaitFor("市场");
                again.WaitUntil(() => Shows(203));

                // A window that the game opens over the step's control, as a pop-up after entering, is free to use;
                // the step waits behind it and comes back once it has closed.
                module.main.SetUpPanel.Show();
                again.WaitFor("[声音设置]").Wait(0.3);
                Assert.False(Shows(203));
                again.Tap("SetUpPanel/bg/closeBtn").WaitUntilGone("[声音设置]").WaitUntil(() => Shows(203));

                FollowArrow(again).WaitFor("琥珀").WaitUntil(() => Shows(204));
                again.Wait(0.5).Screenshot("06-orders");
                FollowArrow(again).WaitFor("*城市订单").WaitUntil(() => Shows(205));
                again.Tap("TradeIndentUI/bg/closeBtn").WaitUntilGone("*城市订单").WaitUntil(() => Shows(206));
                FollowArrow(again).WaitFor("琥珀").WaitUntil(() => Shows(207));
                again.Wait(0.5).Screenshot("07-buy");
                ArrowClearOfTheTexts(again, "TradeMarketUI(Clone)");
                FollowArrow(again).WaitUntil(() => again.Holds[0].count > 0).WaitUntil(() => Shows(208));
                FollowArrow(again).WaitUntilGone("琥珀").WaitUntil(() => Proxies.guide.curGuide is null);
                Assert.True(Proxies.guide.isGuildLive);

                // Back to the harbour master, who offers the supply list.
                again.Tap("剧情", beside: "邮件").WaitFor("立即前往").Tap("立即前往").WaitUntilGone("主线任务");
                SkipTalk(again, "莫岚说你是块好料子*");
                SkipTalk(again, "出远海之前，船上得备足木板。").WaitFor("领取任务").Tap("领取").WaitFor("领取成功");

                // The planks come with the welcome mail, and go to her; then an anchor below the lighthouse.
                again.Tap("btn", beside: "邮件").WaitFor("欢迎来到澜帆海").Tap("领取", beside: "删除邮件");
                again.WaitFor("点击任意区域关闭窗口");
                again.TapMask().WaitUntilGone("点击任意区域关闭窗口");
                again.Tap("closeBtn", beside: "删除已读").WaitUntilGone("删除已读");
                SkipTalk(again.Tap("head/btn"), "橡木板带来了？还没有的话，「邮件」里商会的见面礼就附着十块，领了拿三块给我吧。");
                again.WaitFor("提交道具").Tap("提交").WaitFor("提交成功").WaitUntilGone("提交道具");
                again.WaitFor("任务完成");
                again.Tap("灯塔下抛锚*").WaitFor("chapterCompassG/items/cell/btn", seconds: 120);
                again.Tap("chapterCompassG/items/cell/btn").WaitFor("回到海伦那里复命。");

                // Her reward opens the shipyard, and she offers the next script, about the pirates.
                SkipTalk(again.Tap("回到海伦那里复命。"), "补给齐了，帆也试过了。琥珀港为你骄傲！");
                // Her reward, and behind it the shipyard's opening; then the pirates' script, which she offers.
                again.WaitFor("获得物品").Wait(0.5).TapMask().WaitUntilGone("获得物品");
                again.WaitFor("新功能解锁").Wait(0.5).Screenshot("08-opened").TapMask().WaitUntilGone("新功能解锁");
                SkipTalk(again.Tap("head/btn"), "不好了！黑鳍海盗团在琥珀海东边出没。");
                again.WaitFor("领取任务").Tap("领取").WaitFor("领取成功");
                ChallengeScreenSizeJourneys.PointerAtEverySize(again, 301, "guide-shipyard");
                Assert.Equal(2, Proxies.player.vo.Level);
                Assert.Equal((3, 103), (Proxies.guide.curGuide?.Id, Proxies.chapter.GetChapterData(1)?.RunScriptData.ScriptId));
                again.Wait(0.5).Screenshot("09-shipyard");
                FollowArrow(again).WaitFor("海燕快船").WaitUntil(() => Shows(302));
                again.Wait(0.5).Screenshot("10-blueprint");
                FollowArrow(again).WaitFor("造船排行").WaitUntil(() => Shows(303)).Wait(0.5).Screenshot("11-build");

                // The last tap reaches "造船", and the first blueprint's ship is built.
                var ships = Proxies.ship.shipVos.Sum(vo => vo.ship.Count);
                FollowArrow(again).WaitFor("造船成功")
                    .WaitUntil(() => Proxies.ship.shipVos.Sum(vo => vo.ship.Count) > ships);
                again.WaitUntil(() => Proxies.guide.curGuide is null);
                Assert.True(Proxies.guide.isGuildLive);
                again.Wait(1).Screenshot("12-built");
                CloseWindows(again);
                again.Tap("closeBtn").WaitFor("造船特权卡").Tap("closeBtn").WaitUntilGone("造船特权卡");

                // The pirates' script to its end: their head, two of their ships, the planks for the fishing grounds.
                again.Tap("挑战海盗头目*");
                SkipTalk(again, "又是琥珀港派来的？新来的船长也敢管黑鳍的闲事？");
                again.WaitFor("是否进行战斗？").Tap("确定");
                again.WaitFor("海战胜利", seconds: 300);
                again.LeaveResult().WaitBackOnMap().Wait(1);
                CloseWindows(again);

                // The main screen has come alive again, with script 103 where the shipyard's guide starts: followed to
                // its end, that guide does not come back.
                Assert.Null(Proxies.guide.curGuide);
                again.Tap("head/btn").WaitFor("任务完成").WaitFor("击退两艘海盗船*");
                for (var won = 0; won < 2; won++)
                {
                    // Either of the two plates, the one nearest the own.
                    again.WaitFor("黑鳍游船");
                    TapPiratePlate(again).WaitFor("舰队信息").Tap("攻击");
                    again.WaitFor("海战胜利", seconds: 300).LeaveResult().WaitBackOnMap().Wait(1);
                    CloseWindows(again);
                }

                again.Tap("给渔场送木板*").WaitFor("chapterCompassG/items/cell/btn", seconds: 120);
                again.Tap("chapterCompassG/items/cell/btn").WaitFor("回到海伦那里复命。");
                SkipTalk(again.Tap("回到海伦那里复命。"), "海盗被赶跑了！整个琥珀港都在传你的名字。");

                // Once the last guide's script is done the tutorial is over, and nothing shows again.
                again.WaitUntil(() => !Proxies.guide.isGuildLive);
                CloseWindows(again);

                // The main screen looks for a guide each time it comes alive: there is none left to find, and the
                // shipyard opens without an arrow.
                Proxies.guide.InitGuide();
                Assert.False(Proxies.guide.isGuildLive);
                Assert.Null(Proxies.guide.curGuide);
                again.Tap("造船").WaitFor("海燕快船").Wait(0.5).Screenshot("13-over");
                Assert.False(Proxies.guide.guideCenter!.isActive());
            });
        });

    [Fact]
    [Trait("Window", "true")]
    public void The_chart_step_waits_behind_the_achievements_and_the_boss_list_they_lead_to() => Journey.Run(player =>
    {
        // The evening's hunt has just begun.
        player.World.RestartServer(options => options with { GameMaster = true });
        player.World.Server.Switches.ClockOffset = new TimeSpan(10, 0, 5);
        player.EnterGame(gameMaster: true, tutorial: true).TakeName("远帆").WaitForMap();
        player.Gm("level", 14).WaitUntil(() => Proxies.player.vo.Level >= 14);
        while (player.Sees("新功能解锁"))
            player.TapMask().Wait(1);

        // The old sailor met: the chart's step, which leaves the rest of the screen free.
        NewcomerJourneys.MetTheOldSailor(player);
        player.WaitUntil(() => Placed(201)).Wait(0.5);

        Proxies.menu.OpenAchievementUI();
        player.WaitFor("首领").Wait(1);
        Assert.False(Placed(201), "The chart's arrow stands over the achievements.");
        player.Tap("首领").WaitFor("初战首领").Wait(1).Screenshot("boss-achievements");
        Assert.False(Placed(201), "The chart's arrow stands over the boss's achievements.");

        // Their way to the boss, and back from its list to them.
        player.Tap("前往", beside: "初战首领").WaitFor("立即前往").Wait(1);
        Assert.False(Placed(201), "The chart's arrow stands over the boss's list.");
        player.Tap("立即前往").WaitUntil(() => ScenePanel.GetLiveScenePanels().OfType<module.challenge.ChallengeBossUI>().Any(), 900);
        player.WaitFor("挑战").Wait(1).Screenshot("boss");
        Assert.False(Placed(201), "The chart's arrow stands over the boss's window.");
        player.Tap("挑战").WaitFor("正在自动挑战首领").WaitFor("*对怒海霸主造成了*的伤害", 60).Wait(0.5);
        Assert.False(Placed(201), "The chart's arrow stands over the boss's fight.");
        player.Tap("退出挑战").WaitUntilGone("正在自动挑战首领").Wait(1);
        for (var back = 0; ScenePanel.IsLiveAnyScenePanel(); back++)
        {
            player.Tap("closeBtn").Wait(2).Screenshot($"back-{back}");
            Assert.False(Placed(201) && ScenePanel.IsLiveAnyScenePanel(), $"The chart's arrow stands over the window come back {back}.");
        }

        // On the boss's sea the step has come back; the achievements opened there cover it again.
        player.WaitUntil(() => Placed(201));
        Proxies.menu.OpenAchievementUI();
        player.WaitFor("首领").Wait(1);
        Assert.False(Placed(201), "Back from the boss, the chart's arrow stands over the achievements.");
        player.Tap("首领").WaitFor("初战首领").Wait(1).Screenshot("boss-achievements-again");
        Assert.False(Placed(201), "Back from the boss, the chart's arrow stands over the boss's achievements.");
        player.Tap("领取", beside: "初战首领").WaitFor("点击任意区域关闭窗口").Wait(1);
        Assert.False(Placed(201), "The chart's arrow stands over the claim's reward.");
        player.TapMask().WaitUntilGone("点击任意区域关闭窗口").Wait(1).Screenshot("claimed");
        Assert.False(Placed(201), "The chart's arrow stands over the boss's achievements after a claim.");
        while (ScenePanel.IsLiveAnyScenePanel())
            player.Tap("closeBtn").Wait(1);

        player.WaitUntil(() => Placed(201));
    });
}

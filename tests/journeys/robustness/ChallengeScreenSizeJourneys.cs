/*
 * Plays the tutorial and the challenge screens in a running game, and hands each one reached to
 * `ScreenSizeJourneys.AtEverySize`, often with a check that receives the width being tried. Each
 * test is one long path through a single game: a tap opens a screen, a wait for one of its texts
 * proves that it is there, and its close button leads back to where the next tap is possible. The
 * steps therefore depend on their order. Some state is prepared directly on the server through
 * `World.Server.Run`, and some windows are opened by code rather than by tapping. The helpers
 * compare screen boxes, mostly with one pixel of slack.
 */
using Lanfan.LocalServer;
using managers;
using module.challenge;
using module.map;

namespace Lanfan.Journeys;

/// <summary>
/// The tutorial's pointer over the screens it leads through, the sea boss, the rank match, the endless routes, the fog
/// sea and the dungeons, at the three sizes of <see cref="ScreenSizeJourneys"/>.
/// </summary>
public sealed class ChallengeScreenSizeJourneys
{
    /// <summary>
    /// The city that the tutorial's voyage must end in, compared with the map's current city. It
    /// only happens to equal the number of the first guide step.
    /// </summary>
    private const int HomeCity = 101;
    /// <summary>
    /// A screen point where the pointer is parked after a hover, away from the button it had lit.
    /// </summary>
    private static readonly Vector2 Corner = new(20, 20);

    private static Rect Box(Node node) => UiSpace.ScreenBounds(node);

    /// <summary>
    /// False while there is no guide or it is inactive, so it can be polled before the tutorial has
    /// put its pointer up.
    /// </summary>
    private static bool Shows(int step) =>
        Proxies.guide.guideCenter is { } center && center.isActive() && center.item.curStepId == step;

    /// <summary>The pointer of a step at each size: its tap area lies on its control, and reaches no further.</summary>
    internal static Player PointerAtEverySize(Player player, int step, string name) =>
        ScreenSizeJourneys.AtEverySize(player.WaitUntil(() => Shows(step)).Wait(0.5), name, check: width =>
        {
            // Read again at each size. The pointer's node hangs under the control it points at, so
            // its parent's box is the one to compare with.
            var item = Proxies.guide.guideCenter!.item;
            var (area, control) = (Box(item.node), Box(item.node.Parent!));
            // Overlap is asked for separately because the slack below is not enough: with a
            // control from 100 to 200, an area from 99 to 99.5 would pass the bounds and still
            // miss the control.
            Assert.True(area.Overlaps(control), $"At {width} step {step}'s tap area {area} is off its control {control}.");
            Assert.True(
                area.X >= control.X - 1 && area.Right <= control.Right + 1 && area.Y >= control.Y - 1
                && area.Top <= control.Top + 1,
                $"At {width} step {step}'s tap area {area} reaches beyond its control {control}.");
        });

    [Fact]
    [Trait("Window", "true")]
    public void The_tutorial_pointer_and_its_blocker_fit_every_size() => Journey.Run(player =>
    {
        player.EnterGame(tutorial: true).TakeName("远帆").WaitForMap();
        PointerAtEverySize(player, 101, "guide-head");
        player.Tap("guideItem").WaitFor("莫岚是谁？").Tap("我这就去。");
        player.WaitFor("港里的老水手莫岚想见见你*");
        // The number of dialogue pages is not fixed here, so pages are tapped away while the
        // prompt shows. The short wait lets a following page appear before the prompt is looked
        // for again.
        while (player.Sees("点击任意区域完成对话"))
            player.Tap("点击任意区域完成对话").Wait(0.3);

        PointerAtEverySize(player, 102, "guide-take");
        player.Tap("guideItem").WaitFor("领取成功");

        // The script sails to the old sailor; once he has been met, the chart and its "前往" into the home port.
        player.WaitFor("海伦让你来的？好，好。", seconds: 120);
        // The skip button is optional: with or without it, the loop after it clears whatever pages
        // remain.
        if (player.Sees("跳过对话"))
            player.Tap("跳过对话");
        while (player.Sees("点击任意区域完成对话"))
            player.Tap("点击任意区域完成对话").Wait(0.3);

        PointerAtEverySize(player, 201, "guide-chart");
        player.Tap("guideItem").WaitFor("琥珀海");
        PointerAtEverySize(player, 202, "guide-go");
        // Arrival takes two waits: first the city changes, then the arrival animation must be
        // gone, so that step 203 is not measured while it plays.
        player.Tap("guideItem").WaitUntil(() => Proxies.map.curCityId == HomeCity, seconds: 90)
            .WaitUntil(() => !CityChangeAniV.instance!.Node.IsActive);
        PointerAtEverySize(player, 203, "guide-market");
        player.Tap("guideItem").WaitFor("琥珀");
        PointerAtEverySize(player, 204, "guide-orders");
        player.Tap("guideItem").WaitFor("*城市订单");
        PointerAtEverySize(player, 205, "guide-order-board");
        // This window is closed with its own button, given by path, where the other steps go on by
        // tapping the pointer.
        player.Tap("TradeIndentUI/bg/closeBtn").WaitUntilGone("*城市订单");
        PointerAtEverySize(player, 206, "guide-market-again");
        player.Tap("guideItem").WaitFor("琥珀");
        // The last pointer is measured but not tapped, so the journey ends without buying.
        PointerAtEverySize(player, 207, "guide-buy");
    });

    [Fact]
    [Trait("Window", "true")]
    public void The_sea_boss_fits_every_size() => Journey.Run(player =>
    {
        // 20:00:05 of the server's day, the hunt's first seconds.
        player.World.RestartServer(options => options with { GameMaster = true });
        // Set before the player enters, so that the game is joined with the hunt already running.
        player.World.Server.Switches.ClockOffset = new TimeSpan(10, 0, 5);
        player.EnterGame(gameMaster: true).TakeName("远帆").WaitForMap();
        // The server is asked for the boss's place, so the test holds no coordinates of its own.
        var spot = player.World.Server.Run(world =>
            SeaBossCommands.Locate(new Messages.Up.GonghaiBossPos { BossId = 1 }, world).Pos);
        player.PutOnPublicSea(spot.X + 100, spot.Y).WaitUntilGone("连接成功");
        // The command takes effect in the client only after a while, so the level held there is
        // awaited before going on.
        player.Gm("level", 14).WaitUntil(() => Proxies.player.vo.Level >= 14).Wait(1);
        ClickThroughJourneys.CloseAll(player);

        ChallengeBossUI.Show(new ChallengeBossUIData());
        ScreenSizeJourneys.AtEverySize(
            player.WaitFor("奖励预览").WaitFor("挑战").Wait(1), "boss", check: width => WaterAcrossWell(player, "sea", width));
        player.Tap("奖励预览").WaitFor("怒海霸主奖励");
        ScreenSizeJourneys.AtEverySize(player.Wait(0.5), "boss-rewards");
        // Many windows name their button `closeBtn`; the text given as `beside` picks the one that
        // belongs to this window.
        player.Tap("closeBtn", beside: "怒海霸主奖励").WaitUntilGone("怒海霸主奖励");
        // The player's own band is marked in the list.
        ChallengeBossAwardPanel.Show(new ChallengeBossAwardPanelData { plot = processData.BossData.GetBossChallenge(1), myRank = 2 });
        ScreenSizeJourneys.AtEverySize(player.WaitFor("怒海霸主奖励").Wait(0.5), "boss-rewards-mine", check: width =>
            LightRedGround.MarkedColoursRead(
                player, player.Find("ChallengeBossAwardPanel(Clone)"), $"boss-rewards-mine-{width}"));
        player.Tap("closeBtn", beside: "怒海霸主奖励").WaitUntilGone("怒海霸主奖励");

        // The fight runs by itself. Waiting for the damage line ensures that a hit has landed
        // before its number is measured.
        player.Tap("挑战").WaitFor("正在自动挑战首领").WaitFor("*对怒海霸主造成了*的伤害", 60);
        var frame = player.Find("ChallengeBossFightUI(Clone)/bg");
        ScreenSizeJourneys.AtEverySize(player.Wait(0.5), "boss-fight", check: width =>
        {
            foreach (var part in new[] { "sea", "myCaptainF", "rankTxt", "rankBoard", "barG", "logG", "btn" })
                ActivityScreenSizeJourneys.WithinBorder(player.Find($"ChallengeBossFightUI(Clone)/{part}"), frame, width);
            // The path names the fight's window because the boss window has a `sea` of its own,
            // checked earlier.
            WaterAcrossWell(player, "ChallengeBossFightUI(Clone)/sea", width);
            HitBesideTheBoss(player, width);
        });
    });

    /// <summary>Where the boss ship's sails end, of its picture's width from the left: the bow lies beyond them.</summary>
    private const float SailsEnd = 0.81f;

    /// <summary>
    /// The hit's number rises in the well's sky right of the boss's sails, clear of the boss's plate, rather than over
    /// the boss.
    /// </summary>
    /// <summary>
    /// The texts in sight still read while the pointer rests on a button, which lights its face; the pointer then
    /// leaves it for a corner.
    /// </summary>
    private static void ReadsUnderThePointer(Player player, string button, string where)
    {
        Input.Send(new InputEvent.PointerMove(Box(player.Find(button)).Center));
        // The wait gives the button's face time to light before the texts are judged.
        LightRedGround.Reads(player.Wait(0.3).Screenshot(where), where);
        Input.Send(new InputEvent.PointerMove(Corner));
        player.WaitFrames();
    }

    /// <summary>
    /// Works out the box of the number at rest from the boss picture's scale, then requires it to
    /// start beyond the sails, stay within the well's right and top edges, and miss the health
    /// plate.
    /// </summary>
    private static void HitBesideTheBoss(Player player, int width)
    {
        const string Fight = "ChallengeBossFightUI(Clone)";
        var hitNode = player.Find($"{Fight}/VFX_Boss受击/Timeline/hurtTxt");
        var shipNode = player.Find($"{Fight}/VFX_Boss受击/Timeline/bossShipF");
        var ship = Box(shipNode);
        // Where the number rests once it has popped; it comes larger for a moment.
        var pixelsPerUnit = ship.Width / shipNode.Rect.Width;
        var centre = Box(hitNode).Center;
        // Uses the node's own size, not its box on the screen, which the pop enlarges. If the ship
        // is 400 pixels wide for 200 units, a unit is 2 pixels, and a number of 60×20 units counts
        // as 120×40 pixels around its centre.
        var size = hitNode.Rect.Size * pixelsPerUnit;
        var hit = Rect.FromCorners(centre - (size / 2), centre + (size / 2));
        var well = Box(player.Find($"{Fight}/sea/glow"));
        // A ship starting at 100 and 400 wide puts the limit at 100 + 400 × 0.81 = 424; the number
        // may still cross the bow to the right of it.
        Assert.True(hit.X >= ship.X + (ship.Width * SailsEnd), $"At {width} the hit at {hit} lies over the boss at {ship}.");
        Assert.True(hit.Right <= well.Right + 1 && hit.Top <= well.Top + 1, $"At {width} the hit at {hit} leaves the well.");
        Assert.False(hit.Overlaps(Box(player.Find($"{Fight}/bossHpT"))), $"At {width} the hit at {hit} lies on the plate.");
    }

    /// <summary>The boss ship's water reaches across the whole of the well that it stands in, and under the ship.</summary>
    private static void WaterAcrossWell(Player player, string sea, int width)
    {
        var water = UiSpace.ScreenBounds(player.Find($"{sea}/water"));
        var well = UiSpace.ScreenBounds(player.Find($"{sea}/glow"));
        // Each edge must match within a pixel in either direction, so water running 3 pixels past
        // the well fails just as water 3 pixels short does. Heights are not compared.
        Assert.True(
            Math.Abs(water.X - well.X) <= 1 && Math.Abs(water.Right - well.Right) <= 1,
            $"At {width} the water at {water} is narrower than its well at {well}.");
    }

    [Fact]
    [Trait("Window", "true")]
    public void The_rank_match_and_its_pop_ups_fit_every_size() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 10).Wait(3);
        player.World.Server.Run(world =>
        {
            var role = world.OnlineRoles.Single();
            RankRules.ProgressOf(role);
            // The holder of the first rung challenges the player, which gives the records window
            // the lost defence that is awaited later.
            RankRules.Fight(world, RankRules.LadderOf(world).Rungs[0].Who, role.Number);
            return 0;
        });
        ClickThroughJourneys.CloseAll(player);

        JumpUtil.StartJump(new JumpToData(JumpType.挑战_排名赛));
        ScreenSizeJourneys.AtEverySize(player.WaitFor("您当前排名：*").Wait(1), "rank-match");
        var rival = player.World.Server.Run(world =>
        {
            var role = world.OnlineRoles.Single();
            var ladder = RankRules.LadderOf(world);
            // The largest rank number is the lowest place among the offered rivals. Ranks count
            // from 1 and rungs from 0: offers at 3, 7 and 9 give 9, read from `Rungs[8]`.
            var rank = role.State<RankProgress>().Offers.Select(who => RankRules.RankOf(ladder, who)).Max();
            return RankRules.NameOf(world, ladder.Rungs[rank - 1].Who);
        });
        player.Tap("挑战", beside: rival).WaitFor("对手信息");
        ScreenSizeJourneys.AtEverySize(player.Wait(0.5), "rank-rival");
        player.Tap("closeBtn", beside: "对手信息").WaitUntilGone("对手信息");
        player.Tap("挑战记录").WaitFor("*向你发起挑战，战胜了你*");
        ScreenSizeJourneys.AtEverySize(player.Wait(0.5), "rank-records", check: width =>
            LightRedGround.MarkedColoursRead(player, player.Find("ChallengePvpRecordPanel(Clone)"), $"rank-records-{width}"));
        // Waits for a text inside the window to go, since the window's title is also the label of
        // the button that opened it and would stay in sight.
        player.Tap("closeBtn", beside: "挑战记录").WaitUntilGone("战斗回放");
        player.Tap("完整排名").WaitFor("战力最高船只");
        ScreenSizeJourneys.AtEverySize(player.Wait(0.5), "rank-ladder", check: width =>
            LightRedGround.MarkedColoursRead(player, player.Find("ChallengePvpRankPanel(Clone)"), $"rank-ladder-{width}"));
        player.Tap("closeBtn", beside: "战力最高船只").WaitUntilGone("战力最高船只");
        player.Tap("奖励预览").WaitFor("每日奖励");
        ScreenSizeJourneys.AtEverySize(player.Wait(0.5), "rank-bands");
        player.Tap("closeBtn", beside: "每日奖励").WaitUntilGone("每日奖励");

        player.Tap("closeBtn").WaitFor("可参与").Tap("closeBtn");
        // The reward is for yesterday's rank, so a day must pass before the screen is opened
        // again.
        player.Skip(TimeSpan.FromDays(1));
        JumpUtil.StartJump(new JumpToData(JumpType.挑战_排名赛));
        player.WaitFor("您昨日排名第*，今日可领取以下奖励");
        ScreenSizeJourneys.AtEverySize(player.Wait(0.5), "rank-claim");

        // The rows of the gains, still rising once the reward window has closed, keep off the rank at the screen's head.
        player.Tap("领取").WaitFor("领取成功").Wait(0.3).Screenshot("rank-claimed");
        var header = Box(Node.FindActive("rightV/curRankTxt")!);
        // A tap near the corner dismisses the reward window, and the gains are watched from then
        // on.
        player.TapAt(new Vector2(30, 30)).WaitUntilGone("领取成功");
        var seen = false;
        for (var frame = 0; frame < 60; frame++)
        {
            // Looked up anew each frame, as rows come and go; without a first row the list is
            // empty and the frame checks nothing.
            var rows = Node.FindActive("aniT/row0")?.Parent!.Children.Where(row => row.IsActive).ToList() ?? [];
            foreach (var row in rows)
                Assert.False(Box(row).Overlaps(header), $"A row of gains at {Box(row)} lies on the rank {header}.");
            seen |= rows.Count > 0;
            if (frame == 10)
                player.Screenshot("rank-claimed-rising");
            player.WaitFrames(1);
        }

        // Without this, a run in which no row ever appeared would pass, having compared nothing.
        Assert.True(seen, "No row of gains was seen.");
    });

    /// <summary>
    /// The three stages share one game: the first enters it, and each of the first two closes its
    /// screens so that the next can open its own.
    /// </summary>
    [Fact]
    [Trait("Window", "true")]
    public void The_endless_routes_the_fog_sea_and_the_dungeons_fit_every_size() => Journey.Run(player =>
    {
        Journey.Stage("endless routes", () =>
        {
            ScreenSizeJourneys.EnterWithGoodsAtLevelTwelve(player);
            Proxies.menu.OpenChallengeUI();
            ScreenSizeJourneys.AtEverySize(player.WaitFor("排名赛").Wait(0.5), "challenge");
            player.Tap("无尽航路", beside: "可参与").WaitFor("暗礁航路");
            ScreenSizeJourneys.AtEverySize(player.Wait(0.5), "routes");
            player.Tap("碧波航路").WaitFor("剩余可通关次数：*");
            ScreenSizeJourneys.AtEverySize(player.Wait(0.5), "route");
            player.Tap("排行榜").WaitFor("碧波航路排行榜");
            ScreenSizeJourneys.AtEverySize(player.Wait(0.5), "ranking", check: width =>
                LightRedGround.MarkedColoursRead(player, player.Find("ChallengeEndlessRankPanel(Clone)"), $"ranking-{width}"));
            player.Tap("closeBtn", beside: "碧波航路排行榜").WaitUntilGone("碧波航路排行榜");
            player.Tap("奖励预览").WaitFor("最低战力通关");
            ScreenSizeJourneys.AtEverySize(player.Wait(0.5), "preview");
            // The title matches the button beneath, so the wait is for a text found in the preview
            // itself.
            player.Tap("closeBtn", beside: "奖励预览").WaitUntilGone("最低战力通关");
            player.Tap("closeBtn").WaitFor("暗礁航路").Tap("兑换商店").WaitFor("航海物资");
            ScreenSizeJourneys.AtEverySize(player.Wait(0.5), "route-shop");
            player.Tap("亚麻帆布").WaitFor("购买数量：1");
            ScreenSizeJourneys.AtEverySize(player.Wait(0.5), "route-shop-buy");
            player.Tap("closeBtn", beside: "购买数量：1").WaitUntilGone("购买数量：1");
            player.Tap("closeBtn").WaitFor("暗礁航路").Tap("closeBtn").WaitFor("排名赛").Tap("closeBtn");
            // Waits until no scene panel is live, so the next stage does not open its screen over
            // one still closing.
            player.WaitUntil(() => !ScenePanel.IsLiveAnyScenePanel());
        });

        Journey.Stage("fog-sea maze", () =>
        {
            // Jumps straight into the shop; closing it reveals the maze list that the stage goes
            // on with.
            JumpUtil.StartJump(new JumpToData(JumpType.挑战_迷宫探索商店));
            ScreenSizeJourneys.AtEverySize(player.WaitFor("迷雾物资").Wait(0.5), "fog-shop");
            player.Tap("closeBtn").WaitFor("开始探索");
            ScreenSizeJourneys.AtEverySize(player.Wait(0.5), "maze-list");
            ReadsUnderThePointer(player, "兑换商店", "maze-list-hovered");
            player.Tap("开始探索").WaitFor("结束探索");
            ScreenSizeJourneys.AtEverySize(player.Wait(1), "maze-board");
            ReadsUnderThePointer(player, "结束探索", "maze-board-hovered");
            // Closing the board does not end the exploration: the list now offers to continue it,
            // and that text shows the way back worked.
            player.Tap("closeBtn").WaitFor("继续探索").Tap("closeBtn").WaitFor("排名赛").Tap("closeBtn");
            player.WaitUntil(() => !ScenePanel.IsLiveAnyScenePanel());
        });

        Journey.Stage("dungeons", () =>
        {
            Proxies.menu.OpenFubenUI();
            ScreenSizeJourneys.AtEverySize(player.WaitFor("雾锁礁湾").Wait(0.5), "dungeons");
            player.Tap("雾锁礁湾").WaitFor("礁湾入口");
            ScreenSizeJourneys.AtEverySize(player.Wait(0.5), "dungeon-levels");
        });
    });
}

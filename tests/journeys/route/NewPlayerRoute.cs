using System.Globalization;
using managers;
using module.map;
using processData;

namespace Lanfan.Journeys;

/// <summary>
/// A new player's first hour, played with taps and keys alone: the tutorial, then each feature once, in the order in
/// which the game opens them to a player who follows what it shows.
/// </summary>
public sealed class NewPlayerRoute
{
    private const int HomePort = 101;

    private static bool Shows(int step) =>
        Proxies.guide.guideCenter is { } center && center.isActive() && center.item.curStepId == step;

    private static int legs;

    private static bool giftBought;

    /// <summary>Keeps the first screen of a leg of the route; the files' times tell how long each leg took.</summary>
    private static void Leg(Player player, string name) => player.Wait(0.5).Screenshot($"{++legs:00}-{name}");

    /// <summary>Closes what pops up unasked (a reward, an unlocked function) with a tap beside it.</summary>
    private static Player Dismiss(Player player)
    {
        player.Wait(0.8);
        while (player.Sees("点击任意区域关闭*"))
            player.Tap("点击任意区域关闭*").Wait(0.8);

        return player;
    }

    private static int Script => Proxies.chapter.GetChapterData(1)?.RunScriptData.ScriptId ?? 0;

    private static ChapterScriptStateType ScriptState =>
        (ChapterScriptStateType)(Proxies.chapter.GetChapterData(1)?.RunScriptData.ScriptState ?? 0);

    /// <summary>
    /// Follows the main story's row on the tracker, as a player does: taps it, talks, finishes a task on the spot by
    /// the compass, and closes the rewards, until the script is reached in the given state.
    /// </summary>
    private static Player FollowStory(Player player, int script, ChapterScriptStateType state) =>
        FollowStory(player, () => Script > script || (Script == script && ScriptState >= state));

    private static Player FollowStory(Player player, Func<bool> done)
    {
        for (var turn = 0; !done(); turn++)
        {
            Assert.True(turn < 40, $"The story stays at script {Script} in state {ScriptState}.");
            if (Proxies.scene.curType == SceneType.战斗界面)
                Fight(player);
            else if (player.Sees("跳过对话"))
                Talk(player);
            else if (player.Sees("点击任意区域完成对话"))
                EndTalk(player);
            else if (player.Sees("chapterCompassG/items/cell/btn"))
                player.Tap("chapterCompassG/items/cell/btn").Wait(1);
            else if (player.Sees("是否进行战斗？"))
                player.Tap("确定").Wait(1);
            else if (player.Sees("点击任意区域关闭*"))
                Dismiss(player);
            else if (player.Sees("领取任务"))
                player.Tap("领取").Wait(1);
            else if (player.Sees("提交道具"))
                player.Tap("提交").Wait(1);
            else if (player.Sees("击退海盗船*") && player.Sees("黑鳍游船"))
                TapPlate(player, "黑鳍游船").WaitFor("攻击").Tap("攻击").Wait(2);
            else
            {
                var name = processData.ChapterData.GetScriptData(Script)?.Name;
                player.Tap(name ?? "剧情", beside: "taskG").Wait(2);
                player.WaitUntil(() => !MapSteps.IsSailing, seconds: 300).Wait(1);
            }
        }

        return player;
    }

    /// <summary>
    /// The gift that a new level brings: a purchase begun and given up in the payment window, which costs nothing,
    /// then the same bought with the test payment.
    /// </summary>
    private static Player BuyGift(Player player)
    {
        Leg(player, "gift");
        var silver = player.Silver;
        player.Tap("buyBtn", beside: "*后消失").WaitFor("购买商品").Wait(0.3);
        Leg(player, "payment");
        player.Tap("closeBtn", beside: "购买商品").WaitUntilGone("购买商品").Wait(1);
        Assert.Equal(silver, player.Silver);
        Assert.True(player.Sees("*后消失"));
        player.Tap("buyBtn", beside: "*后消失").WaitFor("购买商品").Tap("支付宝").WaitFor("购买成功");
        player.WaitUntil(() => player.Silver > silver);
        Leg(player, "gift-bought");
        giftBought = true;
        return Dismiss(player);
    }

    /// <summary>
    /// Buys a hold of the goods with the best unit profit in the port, lets the market send it to its best buyer and
    /// sells it there, until the role has the level.
    /// </summary>
    private static Player TradeUntil(Player player, int level)
    {
        while (Proxies.player.vo.Level < level)
        {
            player.Tap("市场").WaitFor("单位利润").Wait(0.5);
            // The card whose unit profit reads highest.
            var best = player.Tappables.Where(tap => tap.Node.Path.EndsWith("/btn2", StringComparison.Ordinal))
                .MaxBy(tap => int.Parse(
                    tap.Node.Parent!.Find("figures/profit/numTxt")!.Get<Label>()!.Text,
                    CultureInfo.InvariantCulture));
            player.TapAt(best.Point).WaitUntil(() => player.Holds[0].count > 0);
            var port = Proxies.map.curCityId;
            player.Tap("前往出售").WaitUntil(() => Proxies.map.curCityId != port && Proxies.map.curCityId != 0, seconds: 600);
            player.WaitUntil(() => !CityChangeAniV.instance!.Node.IsActive, seconds: 60);

            // A port may greet the fleet with its gifts: a tap beside them closes them.
            player.Wait(3);
            for (var turn = 0; turn < 10 && player.Sees("*后消失"); turn++)
                Dismiss(player);

            player.Tap("立即出售").WaitFor("贸易结算").Tap("closeBtn", beside: "贸易结算").WaitUntilGone("贸易结算");
            player.Wait(1);
            if (player.Sees("*后消失"))
            {
                if (giftBought)
                    Dismiss(player);
                else
                    BuyGift(player);
            }

            player.Tap("TradeMarketUI/bg/closeBtn").WaitUntilGone("单位利润");
            Dismiss(player);
        }

        return player;
    }

    /// <summary>Taps the nearest of the fleets of that name on the map.</summary>
    private static Player TapPlate(Player player, string name)
    {
        var fleet = BaseMap.instance!.GetAllFleetList()
            .Where(item => item.data?.Name == name && item.GetMainShipItem() is not null)
            .MinBy(item => Vector3.Distance(item.GetMainShipItem()!.Node.Position, player.Fleet))!;
        return player.TapWorld(fleet.GetMainShipItem()!.Node.Position);
    }

    /// <summary>Lets a battle play out, then leaves its result for the map.</summary>
    private static Player Fight(Player player)
    {
        player.WaitForBattle().WaitFor("点击空白位置关闭", seconds: 600).Wait(0.5).LeaveResult().WaitBackOnMap(60);
        return Dismiss(player);
    }

    /// <summary>Skips a talk that has come up, and closes what it leaves.</summary>
    private static Player Talk(Player player)
    {
        player.WaitFor("跳过对话").Wait(0.3).Tap("跳过对话").WaitUntilGone("跳过对话");
        return EndTalk(player.Wait(0.5));
    }

    private static Player EndTalk(Player player)
    {
        while (player.Sees("点击任意区域完成对话"))
            player.Tap("点击任意区域完成对话").Wait(0.3);

        return player;
    }

    [Fact]
    [Trait("Window", "true")]
    public void A_new_player_follows_the_tutorial_then_meets_every_feature_once() => Journey.Run(player =>
    {
        legs = 0;
        giftBought = false;
        player.EnterGame(tutorial: true).TakeName("远帆").WaitForMap();

        // The tutorial: the arrow leads to the harbour master, her talk and the script she gives.
        player.WaitUntil(() => Shows(101));
        player.Tap("guideItem").WaitFor("莫岚是谁？").Tap("我这就去。");
        EndTalk(player.WaitFor("港里的老水手莫岚想见见你*"));
        player.WaitUntil(() => Shows(102)).Tap("guideItem").WaitFor("领取成功");
        Dismiss(player);
        Leg(player, "tutorial-head");

        // The script sets out by itself to the old sailor; once he has been met, the arrow leads by the chart into the
        // home port, where it waits at the market.
        player.WaitFor("海伦让你来的？好，好。", seconds: 120);
        Talk(player).WaitFor("任务完成");
        Dismiss(player);
        player.WaitUntil(() => Shows(201)).Tap("guideItem").WaitFor("琥珀海").WaitUntil(() => Shows(202));
        player.Tap("guideItem").WaitUntil(() => Proxies.map.curCityId == HomePort, seconds: 300)
            .WaitUntil(() => !CityChangeAniV.instance!.Node.IsActive);
        player.WaitUntil(() => Shows(203)).Tap("guideItem").WaitFor("琥珀").WaitUntil(() => Shows(204));
        player.Tap("guideItem").WaitFor("*城市订单").WaitUntil(() => Shows(205));
        player.Tap("TradeIndentUI/bg/closeBtn").WaitUntilGone("*城市订单").WaitUntil(() => Shows(206));
        player.Tap("guideItem").WaitFor("琥珀").WaitUntil(() => Shows(207));
        player.Tap("guideItem").WaitUntil(() => player.Holds[0].count > 0).WaitUntil(() => Shows(208));
        Leg(player, "tutorial-market");
        player.Tap("guideItem").WaitUntilGone("琥珀");
        Leg(player, "after-tutorial");

        // The welcome mail's gift holds the planks that the story asks for.
        player.Tap("btn", beside: "邮件").WaitFor("欢迎来到澜帆海").Tap("一键领取").WaitFor("领取成功");
        Dismiss(player).Tap("closeBtn").WaitUntilGone("欢迎来到澜帆海");
        Leg(player, "mail");

        // The story: the tracker's row leads to the old sailor.
        FollowStory(player, 103, ChapterScriptStateType.可接取);
        Leg(player, "story-103");
        FollowStory(player, () => Proxies.chapter.GetChapterData(2) is { ChapterState: > 0 });
        player.WaitFor("章节奖励");
        Leg(player, "story-chapter");
        Dismiss(player);

        // The amber of the tutorial sells in the north: the tracker's trade row sails there.
        player.Tap("贸易", beside: "剧情").WaitFor("前往卖出").Tap("前往卖出");
        player.WaitFor("立即出售", seconds: 600).WaitUntil(() => !CityChangeAniV.instance!.Node.IsActive);
        player.Tap("立即出售").WaitFor("贸易结算").WaitFor("总利润：*").Wait(1);
        Leg(player, "sale");
        player.Tap("closeBtn", beside: "贸易结算").WaitUntilGone("贸易结算").Tap("closeBtn").WaitUntilGone("银松堡");
        Dismiss(player);
        Leg(player, "after-sale");

        // Level 2 opened the check-in: each calendar's first day.
        player.Tap("签到").WaitFor("七日签到").Wait(0.5);
        Leg(player, "checkin");
        foreach (var calendar in new[] { "开服签到", "港口庆典" })
        {
            player.Tap(calendar).Wait(0.5).Tap("第1天").WaitFor("领取成功");
            Dismiss(player);
        }

        player.Tap("七日签到").WaitFor("今日剩余补签次数:*").Tap("VFX_长方形光").WaitFor("领取成功");
        Dismiss(player).Tap("closeBtn").WaitUntilGone("七日签到");

        // Trade on until the dungeons open.
        TradeUntil(player, 4);
        Leg(player, "level-4");

        // The first dungeon's first level.
        player.Tap("副本").WaitFor("雾锁礁湾").Wait(0.5);
        Leg(player, "dungeons");
        player.Tap("雾锁礁湾").WaitFor("礁湾入口").Tap("礁湾入口").Tap("挑战", beside: "推荐战力：800");
        Fight(player).WaitFor("推荐战力：1200");
        Leg(player, "dungeon-won");
        Dismiss(player).Tap("closeBtn").WaitFor("沉钟海峡").Tap("closeBtn").WaitUntilGone("沉钟海峡");

        TradeUntil(player, 6);
        Leg(player, "level-6");

        // The daily tasks that the voyage has done, and the first box that their points reach.
        player.Tap("任务").WaitFor("每日登船*").Wait(0.5);
        Leg(player, "tasks");
        while (player.Sees("领取"))
            player.Tap("领取").Wait(1);

        var box = ScenePanel.GetLiveScenePanels().OfType<module.story.LoopTaskUI>().Single().Node
            .Find("processT/boxG/btns")!.Child(0);
        player.TapAt(UiSpace.ToScreen(box, box.Rect.Bounds.Center)).WaitFor("领取成功");
        Leg(player, "task-box");
        Dismiss(player).Tap("closeBtn").WaitUntilGone("每日登船*");

        // An achievement that the trading has reached.
        player.Tap("成就").WaitFor("商路").Wait(0.5);
        Leg(player, "achievements");
        player.Tap("航海").WaitFor("领取").Tap("领取").WaitFor("领取成功");
        Dismiss(player).Tap("closeBtn").WaitFor("商路").Tap("closeBtn").WaitUntilGone("商路");

        // A prestige level that the trading has reached.
        player.Tap("声望").WaitFor("初入商会").Wait(0.5);
        Leg(player, "prestige");
        player.Tap("领取").WaitFor("获得物品");
        Dismiss(player).Tap("closeBtn").WaitUntilGone("初入商会");

        // A month card, bought with the test payment; it pays its first gold at once.
        player.Tap("月卡").WaitFor("航海月卡").WaitFor("¥30").Wait(0.5);
        Leg(player, "month-card");
        player.Tap("¥30").Tap("支付宝").WaitFor("购买成功");
        Dismiss(player).WaitFor("已购买").Tap("closeBtn").WaitUntilGone("航海月卡");

        // The first purchase has earned the first-recharge gift.
        player.Tap("首充").WaitFor("领取").Wait(0.5);
        Leg(player, "first-recharge");
        player.Tap("领取").WaitFor("领取成功");
        Dismiss(player);
        player.WaitUntilGone("首充");

        // The recharge activity: today's first tier is reached.
        player.Tap("充值活动").WaitFor("每日充值").Wait(0.5);
        Leg(player, "activity");
        player.Tap("getBtn", beside: "6元").WaitFor("获得物品");
        Dismiss(player).Tap("closeBtn").WaitUntilGone("每日充值");

        // Level 7: the furnace.
        TradeUntil(player, 7);
        player.Tap("熔炉").WaitFor("破浪套装").Wait(0.5);
        Leg(player, "furnace");
        // Nothing of the first suit can be made yet; the red dot on the ship materials says what can.
        player.Tap("船材料").Wait(0.5).Tap("synContentV/mBtn").WaitFor("*合成成功");
        Leg(player, "furnace-made");
        Dismiss(player).Tap("closeBtn").WaitUntilGone("破浪套装");

        // Level 8: the rankings, and the challenge hall with the endless route.
        TradeUntil(player, 8);
        Leg(player, "level-8");
        player.Tap("排行榜").WaitFor("战力榜").WaitFor("角色名").Wait(0.5);
        Leg(player, "rank-centre");
        player.Tap("closeBtn").WaitUntilGone("战力榜");
        player.Tap("挑战").WaitFor("无尽航路").Wait(0.5);
        Leg(player, "challenge");
        player.Tap("无尽航路").WaitFor("碧波航路").Tap("碧波航路").WaitFor("剩余可通关次数：3").Wait(0.5);
        Leg(player, "endless");
        player.Tap("挑战", beside: "剩余可通关次数：3");
        player.WaitUntil(() => Proxies.scene.curType == SceneType.战斗界面, 60)
            .WaitUntil(() => ScenePanel.GetLiveScenePanels().Any(panel => panel is module.battle.BattleVictoryUI), 600);
        Leg(player, "endless-won");

        // Leaving before the next barrier comes, back to the route, the hall and the map.
        player.LeaveResult().WaitFor("剩余可通关次数：2", 60);
        Dismiss(player);
        while (!player.Sees("市场"))
            player.Tap("closeBtn").Wait(1);

        // Level 10: a fight of the rank match, against the first rival offered below the player.
        TradeUntil(player, 10);
        Leg(player, "level-10");
        player.Tap("挑战").WaitFor("排名赛").Tap("排名赛").WaitFor("您当前排名：*").Wait(0.5);
        Leg(player, "rank-match");
        player.Tap("挑战", beside: "挑战记录").WaitFor("对手信息").Tap("挑战", beside: "舰队").WaitForBattle();
        player.WaitFor("点击空白位置关闭", 600).Wait(1);
        Leg(player, "rank-fight");
        player.LeaveResult();
        Dismiss(player.Wait(2));

    });
}

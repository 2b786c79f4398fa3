using System.Globalization;
using managers;
using Messages;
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
    private const int MysteryMap = 3900;

    private static bool Shows(int step) =>
        Proxies.guide.guideCenter is { } center && center.isActive() && center.item.curStepId == step;

    private static int legs;

    private static bool giftBought;

    /// <summary>Keeps the first screen of a leg of the route; the files' times tell how long each leg took.</summary>
    internal static void Leg(Player player, string name) => player.Wait(0.5).Screenshot($"{++legs:00}-{name}");

    /// <summary>Closes what pops up unasked (a reward, an unlocked function) with a tap beside it.</summary>
    internal static Player Dismiss(Player player)
    {
        player.Wait(0.8);
        while (player.Sees("点击任意区域关闭*"))
            player.Tap("点击任意区域关闭*").Wait(0.8);

        return player;
    }

    private static int Script => Proxies.chapter.GetChapterData(1)?.RunScriptData?.ScriptId ?? 0;

    private static ChapterScriptStateType NorthState =>
        (ChapterScriptStateType)(Proxies.chapter.GetChapterData(2)?.RunScriptData?.ScriptState ?? 0);

    private static ChapterScriptStateType ScriptState =>
        (ChapterScriptStateType)(Proxies.chapter.GetChapterData(1)?.RunScriptData?.ScriptState ?? 0);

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
            else if (player.Sees("击退两艘海盗船*") && player.Sees("黑鳍游船"))
                TapPlate(player, "黑鳍游船").WaitFor("攻击").Tap("攻击").Wait(2);
            else
            {
                // The tracker's main row: the first chapter's until its reward is taken, then the next one's.
                var row = Proxies.chapter.GetChapterData(1) is { ChapterState: < 4, RunScriptData: not null } ? 1 : 2;
                var name = processData.ChapterData.GetScriptData(
                    Proxies.chapter.GetChapterData(row)?.RunScriptData?.ScriptId ?? 0)?.Name;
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
    internal static Player TradeUntil(Player player, int level)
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

    /// <summary>The lines that the talks left on screen when they were skipped to their end.</summary>
    private static readonly HashSet<string> heard = [];

    private static void Heard(string words) =>
        Assert.True(heard.Any(line => line.Contains(words, StringComparison.Ordinal)), $"No talk said \"{words}\".");

    private static Player EndTalk(Player player)
    {
        // The last line types itself out; what it says is kept once it has stopped growing.
        for (var (turn, shown) = (0, ""); turn < 8 && string.Concat(player.Texts) != shown; turn++)
        {
            shown = string.Concat(player.Texts);
            player.Wait(0.4);
        }

        heard.UnionWith(player.Texts);
        while (player.Sees("点击任意区域完成对话"))
            player.Tap("点击任意区域完成对话").Wait(0.3);

        return player;
    }

    private static readonly Vector2 Corner = new(20, 700);

    /// <summary>
    /// The sea's treasure hunter, whom the chart shows by name: two of his tasks, whose monster gives in with its
    /// scraps, the scraps made into a map, and the map dug where it points.
    /// </summary>
    internal static Player HuntTreasure(Player player)
    {
        for (var task = 0; task < 2; task++)
        {
            OpenAmberChart(player).WaitFor("寻宝人阿澜").Wait(0.5);
            if (task == 0)
                Leg(player, "chart-hunter");

            player.Tap("TreasureMapNpc").WaitFor("当然感兴趣！*", seconds: 300).Wait(0.3);
            if (task == 0)
                Leg(player, "hunter");

            player.Tap("btn2").WaitFor("前往查看（*").Tap("btn2");
            player.WaitFor("口气还不小，还不快交出宝图！", 300).Wait(0.3).Tap("btn1");
            player.WaitFor("点击空白区域关闭").Wait(0.3).TapAt(Corner).WaitFor("点击任意区域关闭窗口").Wait(0.3);
            if (task == 0)
                Leg(player, "hunter-scraps");

            Dismiss(player);
        }

        // Five scraps make a map, which the hunter pieces together.
        OpenAmberChart(player).WaitFor("寻宝人阿澜").Tap("TreasureMapNpc").WaitFor("兑换神秘宝图！", seconds: 300);
        player.Tap("btn1").WaitFor("兑换").Wait(0.3);
        Leg(player, "hunter-exchange");
        player.Tap("exchangeBtn").WaitUntil(() => Proxies.item.GetItemCountByPId(MysteryMap) > 0);
        Dismiss(player);
        while (player.Sees("兑换神秘宝图！") || player.Sees("exchangeBtn"))
            player.TapAt(Corner).Wait(0.8);

        // The map from the bag sets out for its point, where the fleet salvages what lies there.
        player.Tap("仓库").WaitFor("神秘藏宝图").Tap("神秘藏宝图").Tap("useBtn");
        if (player.Sees("operateV/btn"))
            player.Tap("operateV/btn");

        player.WaitFor("triggerBtn", 300).Wait(0.3);
        Leg(player, "treasure-point");
        player.Tap("triggerBtn").WaitFor("正在打捞宝物......").WaitUntilGone("正在打捞宝物......", 30).Wait(1);
        Leg(player, "treasure-dug");
        Dismiss(player);
        return player;
    }

    /// <summary>Opens the chart, which shows the sea where the fleet lies, and turns its pages to the Amber Sea.</summary>
    private static Player OpenAmberChart(Player player)
    {
        player.Tap("海图").WaitFor("bg/MapTitle").Wait(0.5);
        for (var page = 0; page < 4 && player.Reads("bg/MapTitle") != "琥珀海"; page++)
            player.Tap("pageV/prevBtn").Wait(0.5);

        return player;
    }

    /// <summary>Sails by the chart into the home port.</summary>
    private static Player SailHome(Player player)
    {
        OpenAmberChart(player).Tap("琥珀港").Tap("前往");
        player.WaitUntil(() => Proxies.map.curCityId == HomePort, seconds: 900)
            .WaitUntil(() => !CityChangeAniV.instance!.Node.IsActive).Wait(2);
        for (var turn = 0; turn < 10 && player.Sees("点击任意区域关闭*"); turn++)
            Dismiss(player);

        return player;
    }

    private static module.challenge.ChallengeMazeInfoV Board =>
        ScenePanel.GetLiveScenePanels().OfType<module.challenge.ChallengeUI>().Single().MazeBoard;

    /// <summary>Drags the maze's board until the cell is in view, then taps it.</summary>
    private static void TapMazeCell(Player player, int idx)
    {
        var view = UiSpace.ScreenBounds(Board.bodyNode.Find("itemRect")!);
        var cell = UiSpace.ScreenBounds(Board.Boxes[idx].node);
        var dy = view.Y + (view.Height / 2) - cell.Y - (cell.Height / 2);
        if (MathF.Abs(dy) > view.Height / 3)
        {
            // From the margin beside the cells, so that the drag taps none of them.
            var from = new Vector2(view.X + 12, view.Y + (view.Height / 2));
            player.DragAt(from, from + new Vector2(0, dy)).Wait(0.8);
        }

        player.Tap("cell" + idx);
    }

    /// <summary>The first explored cell of a kind that is still to be done, if the fog shows one.</summary>
    private static int? SeenCell(MazeGridType type) => Board.Boxes
        .FirstOrDefault(box => box.data is { isDone: false, isExplore: true } data && data.plot.Type == (int)type)?.idx;

    /// <summary>
    /// The maze's first layer, by the daily task's 前往: a step into the fog, then the chest or the enemy that it shows,
    /// and the exploration ended.
    /// </summary>
    internal static Player ExploreMaze(Player player)
    {
        // The day's further boxes first, which the trading since has reached.
        player.Tap("任务").WaitFor("活跃度").Wait(0.5);
        ClaimBoxes(player);
        player.ScrollTo("雾海探路*", "itemList").Tap("前往", beside: "雾海探路*");
        player.WaitFor("开始探索").Wait(0.5);
        Leg(player, "maze");
        player.Tap("开始探索").WaitFor("结束探索").Wait(1.5);
        Leg(player, "maze-board");

        // Each step onto an explored, empty cell lifts the fog around it, until a chest or an enemy shows.
        var visited = new HashSet<int> { Board.CurPlayerItemIdx };
        for (var steps = 0; steps < 5 && SeenCell(MazeGridType.GiftBox) is null && SeenCell(MazeGridType.Monster) is null;
             steps++)
        {
            if (Board.Boxes.LastOrDefault(box => box.data is { isExplore: true, isDone: true, isNextDoor: false }
                    && !visited.Contains(box.idx)) is not { } next)
                break;

            visited.Add(next.idx);
            TapMazeCell(player, next.idx);
            player.WaitUntil(() => Board.CurPlayerItemIdx == next.idx).Wait(1.2);
        }

        if (SeenCell(MazeGridType.GiftBox) is { } chest)
        {
            TapMazeCell(player, chest);
            player.WaitFor("开启成功").Wait(0.5);
            Leg(player, "maze-chest");
            player.TapAt(Corner).WaitUntilGone("开启成功").Wait(0.5);
        }
        else if (SeenCell(MazeGridType.Monster) is { } monster)
        {
            TapMazeCell(player, monster);
            player.WaitFor("bg/foot/btn").Wait(0.5);
            Leg(player, "maze-enemy");
            player.Tap("bg/foot/btn").WaitForBattle().LeaveResult();
            player.WaitUntil(() => player.Sees("获得物品") || player.Sees("首通奖励"), 90).Wait(1);
            player.TapAt(Corner).Wait(1);
        }

        player.Tap("结束探索").WaitFor("本层还有尚未获取的奖励，是否确认结束探索？").Tap("确定").WaitFor("开始探索");
        return CloseScreens(player);
    }

    /// <summary>
    /// Claims the points of the day's tasks that are done, then opens every box that the points reach, each with its
    /// trade experience. Gives the number of boxes opened.
    /// </summary>
    private static int ClaimBoxes(Player player)
    {
        while (player.Sees("领取"))
            player.Tap("领取").Wait(1);

        var opened = 0;
        var boxes = ScenePanel.GetLiveScenePanels().OfType<module.story.LoopTaskUI>().Single().Node
            .Find("processT/boxG/btns")!;
        foreach (var box in boxes.Children.ToList())
        {
            // A reached box that is still closed glows.
            if (box.ChildCount == 0 || !box.Child(0).IsActive)
                continue;

            player.TapAt(UiSpace.ToScreen(box, box.Rect.Bounds.Center)).WaitFor("领取成功");
            if (++opened == 1)
                Leg(player, "task-box");

            Dismiss(player);
        }

        return opened;
    }

    /// <summary>Closes the full screens that are open, back to the map.</summary>
    private static Player CloseScreens(Player player)
    {
        while (ScenePanel.IsLiveAnyScenePanel())
            player.Tap("closeBtn").Wait(1);

        return player;
    }

    private static module.challenge.ChallengeBossFightUI? BossFight =>
        ScenePanel.GetLiveScenePanels().OfType<module.challenge.ChallengeBossFightUI>().FirstOrDefault();

    /// <summary>
    /// The public sea's boss, by the daily task's 前往: the hub's list, the voyage to the public sea, the boss's
    /// window and its fight until the fleet has struck it.
    /// </summary>
    internal static Player HuntSeaBoss(Player player)
    {
        player.Tap("任务").WaitFor("活跃度").Wait(0.5).ScrollTo("讨伐首领*", "itemList").Tap("前往", beside: "讨伐首领*");
        player.WaitFor("立即前往").WaitFor("*后结束").Wait(1);
        Leg(player, "boss-list");
        player.Tap("立即前往").WaitUntil(
            () => ScenePanel.GetLiveScenePanels().OfType<module.challenge.ChallengeBossUI>().Any(), 900);
        player.WaitFor("奖励预览").WaitFor("挑战").Wait(1);
        Leg(player, "boss");
        player.Tap("挑战").WaitUntil(() => BossFight is not null).WaitFor("*对怒海霸主造成了*的伤害", 60).Wait(0.5);
        Leg(player, "boss-hit");
        player.Tap("退出挑战").WaitUntil(() => BossFight is null).Wait(1);
        return CloseScreens(player);
    }

    private const int Compass = 1001;

    /// <summary>
    /// Fishing on the public sea: a probe, harpoons at the bell and the cup that hold the brass compass, the catch
    /// picked up; then home, where the catch comes ashore, and the compass into the album.
    /// </summary>
    internal static Player FishAndCollect(Player player)
    {
        player.Tap("钓宝").WaitUntil(() => FishingSteps.Screen is { Node.IsActive: true }).Wait(0.5);
        Leg(player, "fishing");
        player.Tap("探测宝物").WaitFor("开始钓宝").Wait(1.8).Tap("开始钓宝").WaitFor("结束钓宝");
        Leg(player, "fishing-cave");
        static bool Caught() => FishingSteps.State.TmpItemList.Any(entry =>
            entry.Item is { Type: (int)cfg.ItemTypeEnum.COLLECTION, Id: Compass });
        for (var throws = 0; throws < 10 && FishingSteps.State.HarpoonNum > 0 && !Caught(); throws++)
        {
            // The cells that hold the compass show a bell or a cup; the nearest floor first.
            var cave = FishingSteps.State.Cave;
            var cell = Enumerable.Range(0, cave.Count).Reverse()
                .Where(index => cave[index] is { Capture: false, RewardId: 5 or 6 })
                .Select(index => (int?)index).FirstOrDefault() ?? FishingSteps.ClearTreasure();
            player.TapCell(cell).Wait(0.5);
            if (player.Sees("当前位置和探测宝物的位置相距太远*"))
            {
                player.Tap("确定").WaitUntil(() => FishingSteps.Screen is not { Node.IsActive: true });
                player.WaitUntil(() => FishingSteps.Screen is { Node.IsActive: true }, 300).Wait(0.5).WaitFor("结束钓宝");
                player.TapCell(cell);
            }

            player.WaitFor("钓宝成功").Wait(0.3);
            if (throws == 0)
                Leg(player, "fishing-caught");

            player.TapAt(Corner).WaitUntilGone("钓宝成功").WaitForHarpoon();
        }

        player.Tap("结束钓宝").Wait(1);
        if (player.Sees("本轮宝物尚未全部钓取完毕*"))
            player.Tap("确定");

        player.WaitFor("确认拾取").Wait(0.4);
        Leg(player, "fishing-settle");
        player.Tap("一键拾取").Wait(0.3).Tap("确认拾取").Wait(1);
        if (player.Sees("还有尚未拾取的奖励*"))
            player.Tap("确定");

        player.WaitFor("拾取完成").Wait(0.5);
        player.Tap("HarpoonGiftUI/bg/closeBtn").WaitUntil(() => FishingSteps.Screen is not { Node.IsActive: true });
        Dismiss(player);

        // Home, where the catch comes ashore. The public sea's chart has no ports, only its lanes, which it names.
        player.Tap("海图").WaitFor("无风公海").WaitFor("*「琥珀海」*").Wait(0.5);
        Leg(player, "public-chart");
        player.Tap("琥珀海");
        player.WaitUntil(() => Proxies.map.curSceneId != MapData.publicSeaId, seconds: 900).Wait(1);
        SailHome(player).WaitUntil(() => Proxies.player.vo.GonghaiStatus.ItemList.Count == 0);

        player.Tap("收藏品").WaitFor("一键升级").Wait(0.5);
        Leg(player, "album");
        if (Proxies.collection.GetCountById(Compass) > 0)
        {
            player.Tap("黄铜罗盘").WaitFor("upBtn").Tap("upBtn");
            player.WaitUntil(() => Proxies.collection.GetCollectionLvByPId(Compass) == 1);
            player.WaitFor("点击任意区域关闭窗口").Wait(0.4);
            Leg(player, "album-unlocked");
            while (player.Sees("点击任意区域关闭*") || player.Sees("upBtn"))
                player.TapAt(Corner).Wait(0.8);
        }

        return CloseScreens(player);
    }

    /// <summary>A leg of trading, until the role has the level that opens what comes next.</summary>
    private static void TradeTo(Player player, int level) => Journey.Stage($"trade to level {level}", () =>
    {
        TradeUntil(player, level);
        Leg(player, $"level-{level}");
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_new_player_follows_the_tutorial_then_meets_every_feature_once() => Journey.Run(player =>
    {
        legs = 0;
        giftBought = false;
        heard.Clear();

        // The tutorial: the arrow leads to the harbour master, her talk and the script she gives.
        Journey.Stage("tutorial: the harbour master", () =>
        {
            player.EnterGame(tutorial: true).TakeName("远帆").WaitForMap();
            player.WaitUntil(() => Shows(101));
            player.Tap("guideItem").WaitFor("莫岚是谁？").Tap("我这就去。");
            EndTalk(player.WaitFor("港里的老水手莫岚想见见你*"));
            player.WaitUntil(() => Shows(102)).Tap("guideItem").WaitFor("领取成功");
            Dismiss(player);
            Leg(player, "tutorial-head");
        });

        // The script sets out by itself to the old sailor; once he has been met, the arrow leads by the chart into the
        // home port, where it waits at the market.
        Journey.Stage("tutorial: the old sailor and the market", () =>
        {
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
        });

        // The welcome mail's gift holds the planks that the story asks for.
        Journey.Stage("mail", () =>
        {
            player.Tap("btn", beside: "邮件").WaitFor("欢迎来到澜帆海").Tap("一键领取").WaitFor("领取成功");
            Dismiss(player).Tap("closeBtn").WaitUntilGone("欢迎来到澜帆海");
            Leg(player, "mail");
        });

        Journey.Stage("story: the first chapter", () =>
        {
            // The story: the tracker's row leads to the old sailor.
            FollowStory(player, 103, ChapterScriptStateType.可接取);
            Leg(player, "story-103");
            // The harbour master has said where the planks are, and that selling goods is how a captain rises.
            Heard("「邮件」");
            Heard("贸易等级升得越快");
            FollowStory(player, () => Proxies.chapter.GetChapterData(2) is { ChapterState: > 0 });
            player.WaitFor("章节奖励");
            Leg(player, "story-chapter");
            Dismiss(player);
        });

        Journey.Stage("story: the next chapter", () =>
        {
            // At the chapter's end she names the sea's treasure hunter, and where to find him, and the next chapter.
            Heard("寻宝人阿澜");
            Heard("「北方的信」");
            // And the next chapter's row, which she named, leads to her and its letter.
            Assert.Equal(ChapterScriptStateType.可接取, NorthState);
            FollowStory(player, () => NorthState >= ChapterScriptStateType.进行中);
            Leg(player, "story-north");
        });

        // The amber of the tutorial sells in the north: the tracker's trade row sails there.
        Journey.Stage("sale in the north", () =>
        {
            player.Tap("贸易", beside: "剧情").WaitFor("前往卖出").Tap("前往卖出");
            player.WaitFor("立即出售", seconds: 600).WaitUntil(() => !CityChangeAniV.instance!.Node.IsActive);
            player.Tap("立即出售").WaitFor("贸易结算").WaitFor("总利润：*").Wait(1);
            Leg(player, "sale");
            player.Tap("closeBtn", beside: "贸易结算").WaitUntilGone("贸易结算").Tap("closeBtn").WaitUntilGone("银松堡");
            Dismiss(player);
            Leg(player, "after-sale");
        });

        // Level 2 opened the check-in: each calendar's first day.
        Journey.Stage("check-in", () =>
        {
            player.Tap("签到").WaitFor("七日签到").Wait(0.5);
            Leg(player, "checkin");
            foreach (var calendar in new[] { "开服签到", "港口庆典" })
            {
                player.Tap(calendar).Wait(0.5).Tap("第1天").WaitFor("领取成功");
                Dismiss(player);
            }

            player.Tap("七日签到").WaitFor("今日剩余补签次数:*").Tap("VFX_长方形光").WaitFor("领取成功");
            Dismiss(player).Tap("closeBtn").WaitUntilGone("七日签到");
        });

        // Trade on until the dungeons open.
        TradeTo(player, 4);

        // The first dungeon's first level.
        Journey.Stage("dungeon", () =>
        {
            player.Tap("副本").WaitFor("雾锁礁湾").Wait(0.5);
            Leg(player, "dungeons");
            player.Tap("雾锁礁湾").WaitFor("礁湾入口").Tap("礁湾入口").Tap("挑战", beside: "推荐战力：800");
            Fight(player).WaitFor("推荐战力：1200");
            Leg(player, "dungeon-won");
            Dismiss(player).Tap("closeBtn").WaitFor("沉钟海峡").Tap("closeBtn").WaitUntilGone("沉钟海峡");
        });

        TradeTo(player, 6);

        // The daily tasks that the voyage has done, and the first box that their points reach.
        Journey.Stage("daily tasks", () =>
        {
            player.Tap("任务").WaitFor("每日登船*").Wait(0.5);
            Leg(player, "tasks");
            while (player.Sees("领取"))
                player.Tap("领取").Wait(1);

            Assert.True(ClaimBoxes(player) > 0, "The day's tasks reached no box.");
            player.Tap("closeBtn").WaitUntilGone("活跃度");
        });

        // An achievement that the trading has reached.
        Journey.Stage("achievements", () =>
        {
            player.Tap("成就").WaitFor("商路").Wait(0.5);
            Leg(player, "achievements");
            player.Tap("航海").WaitFor("领取").Tap("领取").WaitFor("领取成功");
            Dismiss(player).Tap("closeBtn").WaitFor("商路").Tap("closeBtn").WaitUntilGone("商路");
        });

        // A prestige level that the trading has reached.
        Journey.Stage("prestige", () =>
        {
            player.Tap("声望").WaitFor("初入商会").Wait(0.5);
            Leg(player, "prestige");
            player.Tap("领取").WaitFor("获得物品");
            Dismiss(player).Tap("closeBtn").WaitUntilGone("初入商会");
        });

        // A month card, bought with the test payment; it pays its first gold at once.
        Journey.Stage("month card", () =>
        {
            player.Tap("月卡").WaitFor("航海月卡").WaitFor("¥30").Wait(0.5);
            Leg(player, "month-card");
            player.Tap("¥30").Tap("支付宝").WaitFor("购买成功");
            Dismiss(player).WaitFor("已购买").Tap("closeBtn").WaitUntilGone("航海月卡");
        });

        // The first purchase has earned the first-recharge gift.
        Journey.Stage("first recharge", () =>
        {
            player.Tap("首充").WaitFor("领取").Wait(0.5);
            Leg(player, "first-recharge");
            player.Tap("领取").WaitFor("领取成功");
            Dismiss(player);
            player.WaitUntilGone("首充");
        });

        // The recharge activity: today's first tier is reached.
        Journey.Stage("recharge activity", () =>
        {
            player.Tap("充值活动").WaitFor("每日充值").Wait(0.5);
            Leg(player, "activity");
            player.Tap("getBtn", beside: "6元").WaitFor("获得物品");
            Dismiss(player).Tap("closeBtn").WaitUntilGone("每日充值");
        });

        // Level 7: the furnace.
        Journey.Stage("trade to level 7", () => TradeUntil(player, 7));

        // Nothing of the first suit can be made yet: the furnace opens on the ship materials, of which something can.
        Journey.Stage("furnace", () =>
        {
            player.Tap("熔炉").WaitFor("船材料").Wait(0.5);
            Leg(player, "furnace");
            player.Tap("synContentV/mBtn").WaitFor("*合成成功");
            Leg(player, "furnace-made");
            Dismiss(player).Tap("closeBtn").WaitUntilGone("船材料");
        });

        // Level 8: the rankings, and the challenge hall with the endless route.
        TradeTo(player, 8);

        Journey.Stage("rankings", () =>
        {
            player.Tap("排行榜").WaitFor("战力榜").WaitFor("角色名").Wait(0.5);
            Leg(player, "rank-centre");
            player.Tap("closeBtn").WaitUntilGone("战力榜");
        });

        Journey.Stage("endless route", () =>
        {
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
        });

        // Level 9: the treasure hunter, whom the harbour master named, found on the chart; then home again.
        TradeTo(player, 9);

        Journey.Stage("treasure hunter", () =>
        {
            HuntTreasure(player);
            SailHome(player);
        });

        // Level 10: a fight of the rank match, against the first rival offered below the player.
        TradeTo(player, 10);

        Journey.Stage("rank match", () =>
        {
            player.Tap("挑战").WaitFor("排名赛").Tap("排名赛").WaitFor("您当前排名：*").Wait(0.5);
            Leg(player, "rank-match");
            player.Tap("挑战", beside: "挑战记录").WaitFor("对手信息").Tap("挑战", beside: "舰队").WaitForBattle();
            player.WaitFor("点击空白位置关闭", 600).Wait(1);
            Leg(player, "rank-fight");
            player.LeaveResult();
            Dismiss(player.Wait(2));
            CloseScreens(player);
        });

        // Level 12: the maze's first layer; level 14: the sea boss, then fishing on the public sea where the boss
        // lies, and the album at home with what the harpoon brought up.
        TradeTo(player, 12);

        Journey.Stage("maze", () => ExploreMaze(player));

        TradeTo(player, 14);

        // The hunt runs from 20:00 to 21:00 of the server's day. This is the one place where the route moves the
        // server's clock: forward to the hunt's first seconds, as if the player left the game and came back in the
        // evening, which the restart of the client plays.
        Journey.Stage("evening", () =>
        {
            var switches = player.World.Server.Switches;
            var zone = TimeSpan.FromHours(Lanfan.LocalServer.World.TimeZoneHours);
            var now = (player.World.Clock.GetUtcNow() + switches.ClockOffset).ToOffset(zone);
            var hunt = new DateTimeOffset(now.Date, zone) + new TimeSpan(20, 0, 5);
            Assert.True(hunt > now, $"The route took the server's day past the hunt, to {now}.");
            switches.ClockOffset += hunt - now;
        });

        // The restarted client begins its own count of the legs; it goes on from this one's.
        var shown = legs;
        player.Restart(evening =>
        {
            legs = shown;
            Journey.Stage("back in the evening", () =>
            {
                evening.Launch().StartGame(tutorial: true).WaitFor("海图").Wait(2);
                for (var turn = 0; turn < 10 && evening.Sees("点击任意区域关闭*"); turn++)
                    Dismiss(evening);
            });

            Journey.Stage("sea boss", () => HuntSeaBoss(evening));
            Journey.Stage("fishing and the album", () =>
            {
                FishAndCollect(evening);
                Assert.Equal(1, Proxies.collection.GetCollectionLvByPId(Compass));
            });
        });
    });
}

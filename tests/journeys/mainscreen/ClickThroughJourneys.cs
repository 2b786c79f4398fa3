using System.Globalization;
using aot.framework.gui;
using Lanfan.Desktop;
using Lanfan.LocalServer;
using managers;
using module.challenge;
using module.equip;
using module.map;
using module.story;
using module.treasure;
using processData;

namespace Lanfan.Journeys;

/// <summary>
/// A tap that a window, its shade or any of its controls takes goes no further: not to the sea beneath, which would set
/// the fleet sailing, nor to a button of the main screen. Every button is tapped twice, slowly and with press and release
/// in one frame, as a quick click comes while frames are slow.
/// </summary>
public sealed class ClickThroughJourneys
{
    /// <summary>The level that opens every button of the main screen at sea.</summary>
    private const int AllOpenLevel = 3;

    /// <summary>The windows of the main screen at sea: the button that opens each, and what it shows.</summary>
    private static readonly (string Button, string Shown)[] Windows =
    [
        ("设置", "[声音设置]"), ("邮件", "删除已读"), ("公告", "晨曦之海开服啦"), ("海图", "bg/MapTitle"), ("仓库", "道具"),
        ("roleBtn", "角色信息"), ("订单", "*城市订单"), ("造船", "海燕快船"), ("阵型", "阵型设置"), ("船长", "战斗船长"),
    ];

    /// <summary>
    /// Buttons that are meant to move the fleet, leave the game or open a page outside it; beginnings of their labels.
    /// </summary>
    private static readonly string[] LeavesTheSea = ["前往", "隐私政策", "用户协议"];

    /// <summary>
    /// Parts of the paths of controls that sail on purpose: the chart's doors, and an order's card, which sails to the
    /// market of its goods.
    /// </summary>
    private static readonly string[] SailOnPurpose = ["/doorGroup/", "/itemList1/view/content/items/item/card"];

    [Fact]
    [Trait("Window", "true")]
    public void No_tap_on_a_window_reaches_the_sea_or_the_main_screen_beneath() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆").WaitForMap();

        // A button may be refused, as a claim of a mail already claimed is, and says so in a toast.
        MonkeyJourneys.TolerateToasts(player);
        var number = long.Parse(Proxies.player.vo.PlayerInfo.Roleid, CultureInfo.InvariantCulture);
        player.World.Server.Run(world =>
            world.FindRole(number)!.SetExp(world.ExpForLevel(AllOpenLevel), byConsole: true));
        // The new functions are announced when the next full-screen window closes.
        player.WaitUntil(() => Proxies.player.vo.Level >= AllOpenLevel);
        player.Tap("海图").WaitFor("琥珀海").Tap("closeBtn").WaitFor("新功能解锁").Tap("点击任意区域关闭窗口");
        player.WaitUntilGone("新功能解锁").WaitFor("造船");

        // The open sea below the fleet, where a tap of its own does set sail.
        var (sea, assertStays) = OpenSea(player);

        var tapped = 0;
        foreach (var (button, shown) in Windows)
        {
            foreach (var quick in (bool[])[false, true])
                tapped += TapEveryControl(player, sea, Tapping(button, quick), shown, quick, [], assertStays);
        }

        Assert.True(tapped > 100, $"Only {tapped} controls were tapped.");
    });

    /// <summary>The level that opens the furnace, the dungeons, the challenges and the fog sea's shop.</summary>
    private const int WorkshopsOpenLevel = 12;

    private const int Figurehead = 6001;
    private const int WarCore = 14001;
    private const int WarGear = 14011;
    private const int CoreDust = 15001;
    private const int ItemTask = 10201;

    /// <summary>
    /// The windows of the furnace, the story and the challenges with their pop-ups: how each is opened, what it shows,
    /// and the beginnings of the labels of its controls that leave the sea on purpose (a fight, a voyage).
    /// </summary>
    private static readonly (Action<Player> Open, string Shown, string[] Skipped)[] LaterWindows =
    [
        (_ => EquipLvUpPanel.Show(new() { equipSnId = Held(Figurehead).Item.Id }), "装备强化", []),
        (_ => CoreLevelUpPanel.Show(new() { itemVo = Held(WarCore) }), "核心升级", []),
        (_ => CorePartWishPanel.Show(new() { itemVo = Held(WarGear) }), "当前属性", []),
        (player => player.Tap("熔炉"), "破浪套装", []),
        (player => player.Tap("熔炉").WaitFor("破浪套装").Tap("分解"), "批量分解", []),
        (player => player.Tap("熔炉").WaitFor("破浪套装").Tap("精炼"), "集齐2件套装部件可激活精炼", []),
        (player => player.Tap("剧情", beside: "邮件"), "主线任务", ["立即前往"]),
        (_ => ChapterTaskInfoPanel.Show(new() { chapter = FirstChapter, sendId = 101 }), "领取任务", ["领取"]),
        (_ => ChapterTaskSubmitPanel.Show(new() { taskId = ItemTask }), "提交道具", []),
        (player => player.Tap("挑战"), "排名赛", []),
        (_ => OpenRoutes(), "暗礁航路", []),
        (player => OpenRoute(player), "剩余可通关次数：*", ["挑战"]),
        (player => OpenRoute(player).Tap("排行榜"), "碧波航路排行榜", []),
        (player => OpenRoute(player).Tap("奖励预览"), "最低战力通关", []),
        (_ => JumpUtil.StartJump(new JumpToData(JumpType.商店_无尽航路)), "航海物资", []),
        (_ => JumpUtil.StartJump(new JumpToData(JumpType.挑战_迷宫探索商店)), "迷雾物资", []),
        (player => player.Tap("副本"), "雾锁礁湾", []),
        (player => player.Tap("副本").WaitFor("雾锁礁湾").Tap("雾锁礁湾"), "礁湾入口", ["挑战"]),
    ];

    [Fact]
    [Trait("Window", "true")]
    public void No_tap_on_the_furnace_the_story_or_the_challenges_reaches_the_sea_beneath() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆").WaitForMap();
        MonkeyJourneys.TolerateToasts(player);
        var number = long.Parse(Proxies.player.vo.PlayerInfo.Roleid, CultureInfo.InvariantCulture);
        player.World.Server.Run(world =>
        {
            var role = world.FindRole(number)!;
            role.SetExp(world.ExpForLevel(WorkshopsOpenLevel), byConsole: true);
            role.Gain(
                Amount.Item(Figurehead, 3), Amount.Item(WarCore), Amount.Item(WarGear), Amount.Item(CoreDust, 25));
        });
        player.WaitUntil(() => Proxies.player.vo.Level >= WorkshopsOpenLevel);
        player.Tap("海图").WaitFor("琥珀海").Tap("closeBtn").WaitFor("新功能解锁");
        while (player.Sees("新功能解锁"))
            player.Tap("点击任意区域关闭窗口").Wait(1);

        var (sea, assertStays) = OpenSea(player.WaitFor("熔炉"));
        var tapped = 0;
        foreach (var (open, shown, skipped) in LaterWindows)
        {
            foreach (var quick in (bool[])[false, true])
                tapped += TapEveryControl(player, sea, open, shown, quick, skipped, assertStays);
        }

        // The chapter's banner goes by itself; a tap on it stays on it.
        ChapterEndPanel.Show(new() { chapterName = "琥珀启航" });
        player.WaitFor("琥珀启航");
        player.TapAt(sea);
        assertStays("A tap on the chapter's banner");
        player.WaitUntil(() => !Panel.IsPanelShow());
        Assert.True(tapped > 140, $"Only {tapped} controls were tapped.");
    });

    /// <summary>The level that opens the shops, the album, fishing, the tasks and the rank centre.</summary>
    private const int ShopsOpenLevel = 12;

    private const int HomeCity = 101;
    private const int HomeSea = 1;
    private const int OldMap = 3901;
    private const int SeaTreasures = 2;
    private const int OldChart = 2001;

    /// <summary>
    /// The shops and the ways to pay, the album, the treasure maps, the tasks, achievements, prestige and the rank
    /// centre, with their pop-ups: how each is opened, what it shows, and the beginnings of the labels of its controls
    /// that leave the sea on purpose.
    /// </summary>
    private static readonly (Action<Player> Open, string Shown, string[] Skipped)[] NewestWindows =
    [
        // A gift's countdown: the port's gift, once a day, leaves the list when a tap on its price buys it.
        (_ => Proxies.menu.OpenTriGiftPanel(), "*后消失", []),
        (_ => Proxies.menu.OpenGoldShopUI(), "金币商城", []),
        (player => OpenChooser(player), "购买商品", []),
        (player => OpenChooser(player).Tap("微信支付"), "扫码支付", []),
        (_ => Proxies.menu.OpenGiftShopUI(), "每日补给", []),
        (_ => Proxies.menu.OpenMonthCardUI(), "航海月卡", []),
        (_ => Proxies.menu.OpenVIPUI(), "我的等级", []),
        (_ => Proxies.menu.OpenFirstPayPanel(), "首充礼包", []),
        (_ => Proxies.menu.OpenCollectionUI(), "一键升级", []),
        (player => OpenEntry(player), "队伍所有船只攻击：+10", []),
        (_ => TreasureMapTaskUI.Show(new() { shipType = TreasureMapTaskUIData.TreasureHunter }), "兑换神秘宝图！",
            ["当然感兴趣"]),
        (_ => TreasureMapTriggerGiftBoxPanel.Show(new() { giftInfo = Proxies.treasureMap.GetAllGiftBoxByMapId(HomeSea)[0] }),
            "点击开启宝箱", []),
        (_ => Proxies.menu.OpenTaskUI(), "活跃度", []),
        (_ => Proxies.menu.OpenAchievementUI(), "商路", []),
        (player => OpenAchievements(player), "初接订单", []),
        (_ => Proxies.menu.OpenPrestigeUI(), "初入商会", ["卖出", "造出", "拥有"]),
        (_ => Proxies.menu.OpenRankCenterUI(), "战力榜", []),
        (player => OpenRanks(player), "第1名", []),
    ];

    [Fact]
    [Trait("Window", "true")]
    public void No_tap_on_the_shops_the_album_the_treasures_or_the_tasks_reaches_the_sea_beneath() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆").WaitForMap();
        MonkeyJourneys.TolerateToasts(player);
        ChannelSettings.Current.AppsInstalled = false;
        var number = long.Parse(Proxies.player.vo.PlayerInfo.Roleid, CultureInfo.InvariantCulture);
        var fleet = player.Fleet;
        player.World.Server.Run(world =>
        {
            var role = world.FindRole(number)!;
            role.SetExp(world.ExpForLevel(ShopsOpenLevel), byConsole: true);
            role.Purse.Balances[MoneyId.Gold] = 1000;
            var chests = role.State<TreasureHunts>();
            var end = world.NowMs() / 1000 + 3600;
            chests.Maps.Add(new OpenedMap
            {
                TsMapId = OldMap,
                MapId = HomeSea,
                X = fleet.X,
                Y = fleet.Z,
                IsDug = true,
                Chests = [.. Enumerable.Range(1, 8).Select(n =>
                    new LeftChest
                    {
                        Index = ++chests.LastIndex, EndTime = end, X = fleet.X - 400 - 30 * n, Y = fleet.Z - 300,
                    })],
            });
        });
        player.World.Server.Switches.DropConnections();
        player.WaitFor("连接成功").WaitForMap();
        player.WaitUntil(() => Proxies.player.vo.Level >= ShopsOpenLevel);
        Proxies.treasureMap.GetTaskNPC(HomeSea);
        player.WaitUntil(() => Proxies.treasureMap.GetAllGiftBoxByMapId(HomeSea).Count > 0);
        player.Tap("海图").WaitFor("琥珀海").Tap("closeBtn").WaitFor("新功能解锁");
        while (player.Sees("新功能解锁"))
            player.Tap("点击任意区域关闭窗口").Wait(1);

        // A port's triggered gifts open on arrival, and stay on offer at sea.
        JumpUtil.StartJump(new JumpToData(JumpType.到达指定城市, HomeCity));
        player.WaitUntil(() => Proxies.map.curCityId == HomeCity, seconds: 120).WaitFor("港口见面礼");
        CloseAll(player);
        player.Tap("出港").WaitUntil(() => Proxies.map.curCityId == 0).WaitForMap();
        player.WaitUntil(() => !CityChangeAniV.instance!.Node.IsActive).Wait(0.5);

        var (sea, assertStays) = OpenSea(player);
        var tapped = 0;
        foreach (var (open, shown, skipped) in NewestWindows)
        {
            foreach (var quick in (bool[])[false, true])
                tapped += TapEveryControl(player, sea, open, shown, quick, skipped, assertStays);
        }

        // The tracker's tabs, which only switch its rows; the rows set out on purpose.
        foreach (var quick in (bool[])[false, true])
        {
            foreach (var tab in player.Find("taskV/tabG/btns").Children.Where(tab => tab.IsActive))
            {
                var point = UiSpace.ScreenBounds(tab).Center;
                if (quick)
                    player.QuickTapAt(point);
                else
                    player.TapAt(point);

                assertStays($"A tap on the tracker's tab {tab.Name}");
                tapped++;
            }
        }

        Assert.True(tapped > 120, $"Only {tapped} controls were tapped.");
    });

    /// <summary>Fishing on the public sea: the screen before a probe, after one, while fishing, and its catch.</summary>
    private static readonly (Action<Player> Open, string Shown, string[] Skipped)[] FishingWindows =
    [
        (player => player.OpenFishing(), "HarpoonGiftUI/bg/closeBtn", []),
        (player => Fishing(player), "结束钓宝", []),
        (player => Fishing(player).Tap("查看收获"), "已发现奖励", []),
    ];

    [Fact]
    [Trait("Window", "true")]
    public void No_tap_on_the_fishing_screen_reaches_the_sea_beneath() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).WaitForMap();
        MonkeyJourneys.TolerateToasts(player);
        var (x, y) = FishingSteps.Target(2);
        player.PutOnPublicSea(x + 80, y, gold: 5000).WaitUntilGone("连接成功");

        var (sea, assertStays) = OpenSea(player);
        var tapped = 0;
        foreach (var (open, shown, skipped) in FishingWindows)
        {
            foreach (var quick in (bool[])[false, true])
                tapped += TapEveryControl(player, sea, open, shown, quick, skipped, assertStays);
        }

        Assert.True(tapped > 10, $"Only {tapped} controls were tapped.");
    });

    /// <summary>Opens the fishing screen under way: probed where nothing was, and started.</summary>
    private static Player Fishing(Player player)
    {
        player.OpenFishing();
        if (player.Sees("探测宝物") && !player.Sees("开始钓宝") && !player.Sees("结束钓宝"))
            player.Tap("探测宝物").WaitFor("开始钓宝").Wait(1.6);

        if (player.Sees("开始钓宝"))
            player.Tap("开始钓宝");

        return player.WaitFor("结束钓宝");
    }

    private static Player OpenChooser(Player player)
    {
        Proxies.menu.OpenGoldShopUI();
        return player.WaitFor("¥6").Tap("¥6").WaitFor("购买商品");
    }

    private static void OpenEntry(Player player)
    {
        JumpUtil.StartJump(new JumpToData(JumpType.藏品, SeaTreasures, OldChart));
        player.WaitFor("泛黄海图").Tap("泛黄海图");
    }

    private static void OpenAchievements(Player player)
    {
        Proxies.menu.OpenAchievementUI();
        player.WaitFor("商路").Tap("商路");
    }

    private static void OpenRanks(Player player)
    {
        Proxies.menu.OpenRankCenterUI();
        player.WaitFor("奖励预览").Tap("奖励预览");
    }

    private static Messages.Down.ChapterData FirstChapter => Proxies.chapter.GetChapterData(1)!;

    private static ItemVo Held(int item) => Proxies.item.itemDataList.First(vo => vo.CItem?.Id == item);

    private static void OpenRoutes() =>
        Proxies.menu.OpenChallengeUI(new ChallengeUIData { jumpData = new JumpToData(JumpType.挑战_无尽航路, 2) });

    private static Player OpenRoute(Player player)
    {
        OpenRoutes();
        return player.WaitFor("暗礁航路").Tap("碧波航路").WaitFor("剩余可通关次数：*");
    }

    /// <summary>
    /// A spot of open sea near the fleet, found by sailing there once, and the check that the fleet has not moved
    /// since.
    /// </summary>
    internal static (Vector2 Sea, Action<string> AssertStays) OpenSea(Player player)
    {
        var fleet = player.Fleet;
        var sea = MapSteps.ScreenPoint(fleet) + new Vector2(0, -90);
        Assert.Null(UiHits.Front(sea));
        player.TapAt(sea).WaitUntil(() => MapSteps.IsSailing).WaitUntilMoored();
        fleet = player.Fleet;
        void AssertStays(string what)
        {
            player.Wait(0.5);
            Assert.False(MapSteps.IsSailing, $"{what} set the fleet sailing.");
            Assert.Equal(fleet, player.Fleet);
        }

        return (sea, AssertStays);
    }

    /// <summary>
    /// Opens a window, taps each of its controls in turn over the sea and closes what the tap opened, then taps its
    /// shade; after each, the fleet must not have moved. Gives the number of controls tapped.
    /// </summary>
    /// <param name="skipped">Beginnings of labels of controls that leave the sea on purpose in this window.</param>
    internal static int TapEveryControl(
        Player player,
        Vector2 sea,
        Action<Player> open,
        string shown,
        bool quick,
        string[] skipped,
        Action<string> assertStays)
    {
        void Tap(Vector2 point)
        {
            if (quick)
                player.QuickTapAt(point);
            else
                player.TapAt(point);
        }

        Open(player, open, shown);
        assertStays($"Opening {shown}");
        var paths = ControlsOf(player, shown, skipped);
        Assert.NotEmpty(paths);
        var tapped = 0;
        foreach (var path in paths)
        {
            if (!player.Sees(shown))
                Open(player, open, shown);

            if (Tappable(player, shown, path) is not { } point)
                continue;

            Tap(point);
            assertStays($"{(quick ? "A quick tap" : "A tap")} on {path} of {shown}");
            tapped++;
            CloseAll(player);
            assertStays($"Closing what {path} of {shown} opened");
        }

        // The shade, or the window itself, over the sea.
        Open(player, open, shown);
        Assert.NotNull(UiHits.Front(sea));
        Tap(sea);
        assertStays($"A tap on the shade of {shown}");
        CloseAll(player);
        return tapped;
    }

    private static Action<Player> Tapping(string button, bool quick) => player =>
    {
        if (quick)
            player.QuickTap(button);
        else
            player.Tap(button);
    };

    private static void Open(Player player, Action<Player> open, string shown)
    {
        CloseAll(player);
        open(player);
        player.WaitFor(shown).Wait(0.5);
    }

    /// <summary>The buttons and switches of the window that shows a text, as paths from the window's node.</summary>
    private static List<string> ControlsOf(Player player, string shown, string[] skipped)
    {
        var window = WindowOf(player, shown);
        return
        [
            .. player.Tappables
                .Where(entry => entry.Node.IsWithin(window))
                .Where(entry => entry.Node.Get<Button>() is not null || entry.Node.Get<Toggle>() is not null)
                .Where(entry => !Leaves(LabelOf(entry.Node), skipped))
                .Select(entry => PathFrom(window, entry.Node))
                .Where(path => !SailOnPurpose.Any(path.Contains))
                .Distinct(),
        ];
    }

    /// <summary>The node of the window that shows a text.</summary>
    private static Node WindowOf(Player player, string shown)
    {
        var node = player.Find(shown);
        return Panel.panelList.Concat(ScenePanel.panelList).Last(panel => panel.isLiving && node.IsWithin(panel.Node)).Node;
    }

    private static bool Leaves(string label, string[] skipped) =>
        LeavesTheSea.Concat(skipped).Any(start => label.StartsWith(start, StringComparison.Ordinal));

    private static string LabelOf(Node node) =>
        string.Concat(node.SelfAndDescendants().Select(part => part.Get<Label>()?.PlainText.Trim() ?? ""));

    private static string PathFrom(Node root, Node node) =>
        node == root || node.Parent is null ? "" : $"{PathFrom(root, node.Parent)}/{node.Name.Replace("(Clone)", "", StringComparison.Ordinal)}";

    /// <summary>Where a control of the window can be tapped now, if it is in view and uncovered.</summary>
    private static Vector2? Tappable(Player player, string shown, string path)
    {
        // A window that closes by itself, as an opened chest's does, may be going.
        var label = player.Find(shown);
        if (!Panel.panelList.Concat(ScenePanel.panelList).Any(panel => panel.isLiving && label.IsWithin(panel.Node)))
            return null;

        var window = WindowOf(player, shown);
        return player.Tappables.Where(entry => entry.Node.IsWithin(window) && PathFrom(window, entry.Node) == path)
            .Select(entry => (Vector2?)entry.Point)
            .FirstOrDefault();
    }

    /// <summary>The close button of the window in front; none for a talk, which a tap beside it closes.</summary>
    private static string? CloseOfTop()
    {
        var top = Panel.GetLivePanels().LastOrDefault() ?? ScenePanel.GetLiveScenePanels().Last();
        var path = top.Node.Find("bg/closeBtn") is not null ? "bg/closeBtn" : "closeBtn";
        return top.Node.Find(path) is null ? null : $"{top.Node.Name}/{path}";
    }

    /// <summary>Closes whatever is open, the way a player does.</summary>
    internal static void CloseAll(Player player)
    {
        for (var tries = 0; tries < 10 && (Panel.IsPanelShow() || ScenePanel.IsLiveAnyScenePanel()); tries++)
        {
            if (player.Sees("点击任意区域关闭*"))
                player.Tap("点击任意区域关闭*");
            else if (player.Sees("取消"))
                player.Tap("取消");
            else if (CloseOfTop() is { } close && player.Sees(close))
                player.Tap(close);
            else
                // A talk, or a pop-up over its window's close button, which its shade closes.
                player.TapAt(new Vector2(20, 700));

            player.Wait(0.6);
        }

        player.WaitUntil(() => !Panel.IsPanelShow() && !ScenePanel.IsLiveAnyScenePanel());
    }
}

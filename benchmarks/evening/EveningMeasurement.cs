using System.Globalization;
using aot.framework;
using aot.framework.gui;
using aot.launcher;
using aot.service;
using Lanfan.Driver;
using Lanfan.LocalServer;
using managers;
using module.activities;
using module.battle;
using module.challenge;
using module.equip;
using module.map;
using module.trade;
using module.treasure;
using processData;

namespace Lanfan.Benchmarks;

/// <summary>
/// An evening of play on every screen that a player opens: round after round of each screen of the game and a fight of
/// each kind, each left for the map, every frame drawn as a player sees it. What the process holds after the last round
/// over what it held after the fifth, when what the screens first load is in, and how much it grows a round from there,
/// each after a full collection, the local server included; and what each screen has left behind from there.
/// </summary>
public sealed class EveningMeasurement : Measurement
{
    private const int Rounds = 24;

    /// <summary>Asks for another number of rounds, more than the fifth, for a quicker look at where memory goes.</summary>
    private const string RoundsVariable = "LANFAN_EVENING_ROUNDS";

    /// <summary>The round against which the last is read: the first ones still load what the screens need.</summary>
    private const int Settled = 5;

    /// <summary>The last round may hold a twentieth more than the fifth.</summary>
    private const double MostGrowth = 1.05;

    /// <summary>What a round may add, from the fifth on, by the line that fits the rounds best.</summary>
    private const double MostMegabytesARound = 0.5;

    /// <summary>The level at which every function of the game is open.</summary>
    private const int OpenLevel = 40;

    private const int Pirates = 9001;
    private const int HomeCity = 101;
    private const int EndlessRoute = 2;
    private const string EndlessRouteName = "碧波航路";
    private const string EndlessTries = "剩余可通关次数：*";
    private const string FirstDungeon = "雾锁礁湾";
    private const int FirstDungeonId = 1;
    private const int FishingStage = 1;
    private const long Silver = 1_000_000;
    private const long Gold = 100_000;

    /// <summary>A day of the world on which the activities of the check-in centre run.</summary>
    private const int WorldDay = 3;

    private const double OnScreenSeconds = 2;
    private const double OnMapSeconds = 2;
    private const double MostOpeningSeconds = 20;
    private const double MostFightSeconds = 600;
    private const int MostCloses = 8;
    private const double Megabyte = 1024.0 * 1024.0;

    /// <summary>Buttons that close what is in front, by the name of their node.</summary>
    private static readonly string[] Closers = ["closeBtn", "backBtn", "returnBtn", "CloseBtn", "BackBtn"];

    private static readonly Vector2 Corner = new(20, 20);

    /// <summary>The screens of a round, in the order in which a player of the evening goes through them.</summary>
    private static readonly (string Name, Action<Player> Open)[] Screens =
    [
        ("the furnace", _ => EquipUI.Show(new EquipUIData { jumpData = new JumpToData(JumpType.熔炉合成) })),
        ("the tasks", _ => Proxies.menu.OpenTaskUI()),
        ("the challenges", _ => Proxies.menu.OpenChallengeUI()),
        ("the gold shop", _ => Proxies.menu.OpenGoldShopUI()),
        ("the gift shop", _ => Proxies.menu.OpenGiftShopUI()),
        ("the check-in centre", _ => Proxies.signInUI.ShowAllSignInUI()),
        ("fishing", _ => Proxies.menu.OpenHarpoonGiftUI()),
        ("the album", _ => Proxies.menu.OpenCollectionUI()),
        ("the mail", _ => Proxies.menu.OpenMail()),
        ("the shipyard", _ => Proxies.menu.OpenCreateShip()),
        ("the formation", _ => Proxies.menu.OpenShipFormation()),
        ("the captains", _ => Proxies.menu.OpenCaptainList()),
        ("the tavern", _ => Proxies.menu.OpenTavernUI()),
        ("the market", _ => Proxies.menu.OpenTradeMarket(new TradeMarketUIData { cityId = HomeCity })),
        ("the orders", _ => Proxies.menu.OpenTradeOrderExchange()),
        ("the VIP", _ => Proxies.menu.OpenVIPUI()),
        ("the month cards", _ => Proxies.menu.OpenMonthCardUI()),
        ("the event shop", _ => Proxies.OperationalActivityProxy.ShowActivityMallUI()),
        ("the targets", _ => Proxies.OperationalActivityProxy.ShowTargetRewardUI()),
        ("the recharge rewards", _ => PayAwardUI.Show(RechargeCategory.Recharge)),
        ("the event's ranking", _ => OpRankActivityUI.Show()),
        ("the rankings", _ => Proxies.menu.OpenRankCenterUI()),
        ("the maze", OpenMazeBoard),
        ("the dungeons", _ => Proxies.menu.OpenFubenUI()),
        ("the endless ranking", OpenEndlessRanking),
        ("the endless shop", _ => JumpUtil.StartJump(new JumpToData(JumpType.商店_无尽航路))),
        ("the rank match", _ => OpenRankMatch()),
        ("the story book", _ => Proxies.menu.OpenChapter()),
        ("the chat", _ => Proxies.menu.OpenChatUI()),
    ];

    /// <summary>A fight of each kind, each begun as a player begins it.</summary>
    private static readonly (string Name, Action<Player> Start)[] Fights =
    [
        ("a pirates' fight", player => Gm(player, "pk", Pirates)),
        ("a dungeon's fight", StartDungeonFight),
        ("an endless fight", StartEndlessFight),
        ("a rank match's fight", StartRankFight),
    ];

    /// <summary>A round takes two to six minutes, by the load of the machine.</summary>
    public override TimeSpan TimeLimit => TimeSpan.FromMinutes(180);

    public override IEnumerable<Figure> Take(string dataFolder)
    {
        Environment.SetEnvironmentVariable(JourneyWorld.WindowSwitch, "1");
        var rounds = int.TryParse(Environment.GetEnvironmentVariable(RoundsVariable), out var asked) && asked > Settled
            ? asked
            : Rounds;
        var held = new List<double>();
        var grown = new Dictionary<string, Reading>();
        JourneyWorld.Run<SailingMeasurement.Client>(nameof(EveningMeasurement), player =>
        {
            // The journey's log of some hundreds of lines a round is the driver's, not the game's.
            player.World.Log.KeepsEveryLine = false;
            player.World.RestartServer(options => options with { GameMaster = true });
            player.Resize(Desktop.GameWindow.DefaultWidth, Desktop.GameWindow.DefaultHeight);
            SailingMeasurement.EnterMap(player);
            using var frames = new GameFrames();
            Prepare(player, frames);
            var last = Reading.Take();
            for (var round = 1; round <= rounds; round++)
            {
                // What each screen leaves behind once the map is in view again, from the fifth round on.
                void Note(string name)
                {
                    var now = Reading.Take();
                    if (round > Settled)
                        grown[name] = grown.GetValueOrDefault(name) + (now - last);

                    last = now;
                }

                RestoreTries(player);
                foreach (var (name, open) in Screens)
                {
                    Visit(player, frames, name, open);
                    Play(player, frames, OnMapSeconds);
                    Note(name);
                }

                foreach (var (name, start) in Fights)
                {
                    Fight(player, frames, name, start);
                    Play(player, frames, OnMapSeconds);
                    Note(name);
                }

                held.Add(SailingMeasurement.MemoryInUse());
                var pictures = Stage.Current.TakeCensus().PictureBytes / Megabyte;
                var heap = GC.GetTotalMemory(forceFullCollection: false) / Megabyte;
                var line = FormattableString.Invariant($"round {round}: {held[^1]:F1} MB, heap {heap:F1}");
                Console.WriteLine(FormattableString.Invariant(
                    $"{line}, pictures {pictures:F1}, {MemoryBreakdown.Describe()}"));
            }

            player.Screenshot("after-the-evening");
        });

        Console.WriteLine($"What each screen left behind from round {Settled + 1} on:");
        foreach (var (name, growth) in grown.OrderByDescending(entry => entry.Value.Heap))
            Console.WriteLine($"  {name}: {growth}");

        var fromSettled = held.Skip(Settled - 1).ToList();
        return
        [
            new("memory.evening_mb", held[^1], Aim: MostGrowth * held[Settled - 1]),
            new("memory.evening_fifth_mb", held[Settled - 1]),
            new("memory.evening_round_mb", Slope(fromSettled), Aim: MostMegabytesARound),
            new("memory.evening_screens", Screens.Length + Fights.Length),
        ];
    }

    /// <summary>
    /// The process's memory and the managed heap after a full collection, in megabytes, with the stage's nodes and
    /// pictures and the listeners of the proxies' events.
    /// </summary>
    private readonly record struct Reading(double Process, double Heap, int Nodes, int Pictures, int Listeners)
    {
        public static Reading Take()
        {
            var (nodes, pictures, _) = Stage.Current.TakeCensus();
            var listeners = typeof(Proxies).GetFields().Select(field => field.GetValue(null))
                .Concat(typeof(Proxies).GetProperties().Select(property => property.GetValue(null)))
                .OfType<EventDispatcher>()
                .Sum(dispatcher => dispatcher.ListenerCount);
            var process = SailingMeasurement.MemoryInUse();
            return new(process, GC.GetTotalMemory(forceFullCollection: false) / Megabyte, nodes, pictures, listeners);
        }

        public static Reading operator +(Reading a, Reading b) =>
            new(a.Process + b.Process, a.Heap + b.Heap, a.Nodes + b.Nodes, a.Pictures + b.Pictures, a.Listeners + b.Listeners);

        public static Reading operator -(Reading a, Reading b) =>
            new(a.Process - b.Process, a.Heap - b.Heap, a.Nodes - b.Nodes, a.Pictures - b.Pictures, a.Listeners - b.Listeners);

        public override string ToString() => FormattableString.Invariant(
            $"{Process:F2} MB; heap {Heap:F3} MB; nodes {Nodes}; pictures {Pictures}; listeners {Listeners}");
    }

    /// <summary>The slope of the line that fits the readings best, by least squares, in their unit a reading.</summary>
    internal static double Slope(IReadOnlyList<double> readings)
    {
        var middle = (readings.Count - 1) / 2.0;
        var mean = readings.Average();
        var across = readings.Select((reading, i) => (i - middle) * (reading - mean)).Sum();
        var spread = readings.Select((_, i) => (i - middle) * (i - middle)).Sum();
        return across / spread;
    }

    /// <summary>
    /// A role at the level that opens every function, rich, its fleet on the public sea at the first fishing point, on
    /// a day of the world on which the activities of the centre run.
    /// </summary>
    private static void Prepare(Player player, GameFrames frames)
    {
        Gm(player, "level", OpenLevel);
        Gm(player, "money", MoneyId.Silver, Silver);
        Gm(player, "money", MoneyId.Gold, Gold);
        var number = long.Parse(Proxies.player.vo.PlayerInfo.Roleid, CultureInfo.InvariantCulture);
        var point = SeaTreasureData.GetHighSeastage(FishingStage).Targetpos[0];
        player.World.Server.Run(world =>
        {
            world.State<WorldCalendar>().FirstDay = world.Today.DayNumber - WorldDay;
            world.State<ActivityFlags.DayFlags>().Day = 0;
            var voyage = world.FindRole(number)!.Voyage;
            (voyage.MapId, voyage.CityId) = (MapData.publicSeaId, 0);
            voyage.SetOut(new cfg.SeaLanes.Spot(point.X, point.Y), [], world.NowMs());
        });

        // The game signs in again and finds the fleet on the public sea.
        player.World.Server.Switches.DropConnections();
        player.WaitUntil(() => Input.Enabled && !ConnectHintV.IsOnLive() && !CityChangeAniV.instance!.Node.IsActive
            && Proxies.map.curCityId == 0 && Proxies.map.curSceneId == MapData.publicSeaId && BaseMap.IsVaild()
            && !MainLoadingUI.instance!.Node.IsActive, seconds: 120);
        CloseAll(player, frames);
    }

    /// <summary>Opens a screen, stays on it a moment, and closes it as a player does.</summary>
    private static void Visit(Player player, GameFrames frames, string name, Action<Player> open)
    {
        open(player);
        var opened = false;
        for (var waited = 0.0; waited < MostOpeningSeconds && !opened; waited += OnScreenSeconds / 4)
        {
            Play(player, frames, OnScreenSeconds / 4);
            opened = (ScenePanel.GetLiveScenePanels().Any(panel => panel.isVisible) || Panel.IsPanelShow())
                && Panel.loaderList.Count == 0;
        }

        if (!opened)
            throw player.Failure($"{name} did not open.");

        Play(player, frames, OnScreenSeconds);
        CloseAll(player, frames);
    }

    /// <summary>A fight begun as a player begins it, at triple speed, and back onto the map from its results.</summary>
    private static void Fight(Player player, GameFrames frames, string name, Action<Player> start)
    {
        start(player);
        player.WaitUntil(
            () => Proxies.scene.curType == SceneType.战斗界面 && Node.FindActive("BattleControls") is not null,
            MostOpeningSeconds, $"{name} to begin");
        var controls = Node.FindActive("BattleControls")!.Get<BattleControls>()!;
        controls.FFBtn();
        for (var waited = 0.0; waited < MostFightSeconds && !controls.IsEnded; waited += OnScreenSeconds)
            Play(player, frames, OnScreenSeconds);

        if (!controls.IsEnded)
            throw player.Failure($"{name} did not end.");

        Proxies.battle.ScenesTimeScale = 1;
        Play(player, frames, OnScreenSeconds);
        player.WaitFor("点击空白位置关闭").TapAt(Corner);
        player.WaitUntil(
            () => Proxies.scene.curType == SceneType.游戏界面 && MainLoadingUI.instance?.Node.IsActive != true,
            MostOpeningSeconds);
        Play(player, frames, OnScreenSeconds / 4);
        CloseAll(player, frames);
    }

    /// <summary>
    /// The day's tries of the maze, the endless routes and the rank match come back as on a new day, and the first
    /// dungeon is to be won again from its first level.
    /// </summary>
    private static void RestoreTries(Player player)
    {
        var number = long.Parse(Proxies.player.vo.PlayerInfo.Roleid, CultureInfo.InvariantCulture);
        player.World.Server.Run(world =>
        {
            var role = world.FindRole(number)!;
            var maze = role.State<MazeProgress>();
            if (maze.CurrentLayerId == 0)
                maze.LeftNum = Math.Max(maze.LeftNum, 1);

            foreach (var route in role.State<EndlessProgress>().Of.Values)
                route.PassedToday = 0;

            role.State<RankProgress>().FreeUsed = 0;

            // Past its first levels the dungeon wants a stronger fleet than the role's, and offers no fight.
            role.State<DungeonProgress>().Get(FirstDungeonId).Cleared = 0;
        });
    }

    /// <summary>The board of the maze's layer under way, or of a new one, from the maze's list of layers.</summary>
    private static void OpenMazeBoard(Player player)
    {
        Proxies.menu.OpenChallengeUI(new() { jumpData = new JumpToData(JumpType.挑战_迷宫探索, (int)ChallengeType.迷雾海域) });
        player.WaitUntil(() => player.Sees("开始探索") || player.Sees("继续探索"), MostOpeningSeconds, "the maze's layers");
        player.Tap(player.Sees("继续探索") ? "继续探索" : "开始探索");
        player.WaitUntil(
            () => ScenePanel.GetLiveScenePanels().OfType<ChallengeUI>().SingleOrDefault()?.MazeBoard
                is { isOnLive: true, bodyNode.IsActive: true },
            MostOpeningSeconds, "the maze board");
    }

    /// <summary>The first endless route, from the challenges.</summary>
    private static void OpenEndlessRoute(Player player)
    {
        Proxies.menu.OpenChallengeUI(new ChallengeUIData { jumpData = new JumpToData(JumpType.挑战_无尽航路, EndlessRoute) });
        player.WaitFor(EndlessRouteName, MostOpeningSeconds).Tap(EndlessRouteName).WaitFor(EndlessTries, MostOpeningSeconds);
    }

    private static void OpenEndlessRanking(Player player)
    {
        OpenEndlessRoute(player);
        player.Tap("排行榜").WaitFor($"{EndlessRouteName}排行榜", MostOpeningSeconds);
    }

    private static void StartEndlessFight(Player player)
    {
        OpenEndlessRoute(player);
        player.Tap("挑战", beside: EndlessTries);
    }

    private static void OpenRankMatch() => JumpUtil.StartJump(new JumpToData(JumpType.挑战_排名赛));

    /// <summary>The weakest rival on offer, from his details.</summary>
    private static void StartRankFight(Player player)
    {
        var number = long.Parse(Proxies.player.vo.PlayerInfo.Roleid, CultureInfo.InvariantCulture);
        OpenRankMatch();
        player.WaitFor("您当前排名：*", MostOpeningSeconds);
        var rival = player.World.Server.Run(world =>
        {
            var ladder = RankRules.LadderOf(world);
            var rank = world.FindRole(number)!.State<RankProgress>().Offers.Select(who => RankRules.RankOf(ladder, who)).Max();
            return RankRules.NameOf(world, ladder.Rungs[rank - 1].Who);
        });
        player.Tap(rival, beside: "挑战").WaitFor("对手信息", MostOpeningSeconds).Tap("挑战", beside: "舰队");
    }

    /// <summary>The level current in the first dungeon.</summary>
    private static void StartDungeonFight(Player player)
    {
        Proxies.menu.OpenFubenUI();
        player.WaitFor(FirstDungeon, MostOpeningSeconds).Tap(FirstDungeon).WaitFor("推荐战力：*", MostOpeningSeconds);
        player.Tap("挑战", beside: "推荐战力：*");
    }

    /// <summary>Plays on for some seconds of the game, drawing every frame.</summary>
    private static void Play(Player player, GameFrames frames, double seconds)
    {
        var end = player.World.Clock.GetUtcNow().AddSeconds(seconds);
        while (player.World.Clock.GetUtcNow() < end)
        {
            player.WaitFrames();
            frames.Show();
        }
    }

    /// <summary>Taps what is in front closed, with its close button or beside it, until the map is in view.</summary>
    private static void CloseAll(Player player, GameFrames frames)
    {
        for (var close = 0; close < MostCloses && (ScenePanel.IsLiveAnyScenePanel() || Panel.IsPanelShow()); close++)
        {
            player.WaitUntil(() => Input.Enabled, MostOpeningSeconds, "input to be switched on again");
            var closer = player.Tappables.LastOrDefault(
                tappable => Closers.Contains(tappable.Node.Name.Replace("(Clone)", "", StringComparison.Ordinal)));
            player.TapAt(closer.Node is null ? Corner : closer.Point);
            Play(player, frames, OnScreenSeconds / 4);
        }

        if (ScenePanel.IsLiveAnyScenePanel() || Panel.IsPanelShow())
            throw player.Failure("The screens in front would not close.");
    }

    /// <summary>Runs a game master's command and merges its reply.</summary>
    private static void Gm(Player player, string func, params object[] args)
    {
        var request = new Messages.Up.Gm { Func = func, Args = { args.Select(arg => $"{arg}") } };
        RecvEvent? reply = null;
        Model.conn.Fetch(Messages.Up.Gm.Descriptor.Name, received => reply = received, request, needWait: false);
        player.WaitUntil(() => reply is not null);
        if (reply!.status != 0)
            throw player.Failure($"The command {func} was refused with status {reply.status}.");

        Proxies.player.UpdateInfo(reply.param);
    }
}

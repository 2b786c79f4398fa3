using System.Reflection;
using aot.framework;
using aot.launcher;
using Lanfan.LocalServer;
using managers;
using Messages;
using module.challenge;
using module.treasure;
using processData;

namespace Lanfan.Journeys;

/// <summary>
/// The restless player of <see cref="MonkeyJourneys"/>, let loose on every screen of the game in turn: each opener of the
/// menu and each jump to a screen, in an order of the seed, and the maze board and the fishing cave, where it walks the
/// board and throws harpoons. Every full screen of the game is reached, nothing logs an error, and input is never left
/// switched off.
/// </summary>
public sealed class ScreenMonkeyJourneys
{
    /// <summary>Raised by the benchmark's long form: how many random actions follow each opening.</summary>
    public const string ActionsVariable = "LANFAN_SCREEN_MONKEY_ACTIONS";

    private const int ActionsAScreen = 12;

    /// <summary>The most frames the play waits for what it asked for to open before playing on what is there.</summary>
    private const int MostOpeningFrames = 30;
    private const double MostBlockedSeconds = 30;
    private const double MostOpeningSeconds = 10;
    private const int MostCloses = 8;
    private const int HomeCity = 101;
    private const int HomeMap = 1;
    private static readonly TimeSpan BossHunt = new(20, 0, 5);

    /// <summary>How long a hunt begun again may take to bring its first boss out.</summary>
    private const double BossComing = 90;
    private static readonly TimeSpan Zone = TimeSpan.FromHours(World.TimeZoneHours);

    /// <summary>The level at which every function of the game is open.</summary>
    private const int OpenLevel = 40;

    /// <summary>
    /// Full screens that no opener of the game reaches from play: the login's, a fight's results, which only a fight
    /// opens, and the developer's tools.
    /// </summary>
    private static readonly string[] NotOpened =
        ["SignUI", "BattleVictoryUI", "BattleDefeatUI", "GMControlUI", "BattleTestTools"];

    /// <summary>What a jump to a place does is sail there, which is the connection and long-run journeys' to try.</summary>
    private static readonly string[] Sails = ["到达", "剧情对话"];

    /// <summary>Buttons that close what is in front, by the name of their node.</summary>
    private static readonly string[] Closers = ["closeBtn", "backBtn", "returnBtn", "CloseBtn", "BackBtn"];

    /// <summary>
    /// The funds end on the day before the rankings begin, so each seed plays on a day of one of them and leaves the
    /// other's screen to the other seed.
    /// </summary>
    [Theory]
    [InlineData(41, 2, "OpRankActivityUI")]
    [InlineData(42, 3, "FoundationUI")]
    public void Random_play_on_every_screen_logs_no_error_and_never_blocks_input(int seed, int day, string closedThatDay) =>
        Journey.Run(player =>
    {
        Prepare(player, day);
        MonkeyJourneys.TolerateToasts(player);

        var random = new Random(seed);
        var actions = LongForm.Bound(ActionsVariable, ActionsAScreen);
        var reached = new HashSet<string>();
        var openings = Openings(() => Note(reached)).OrderBy(_ => random.Next()).ToList();
        foreach (var (name, open) in openings)
        {
            player.World.Log.Write(LogLevel.Info, $"Opening {name}", null);
            CloseAll(player);
            open(player);
            LetItOpen(player);
            Note(reached);
            for (var action = 0; action < actions; action++)
            {
                MonkeyJourneys.Act(player, random);
                Note(reached);
            }

            player.WaitUntil(() => Input.Enabled, MostBlockedSeconds, $"input to be switched on again after {name}");
        }

        var screens = typeof(ScenePanel).Assembly.GetTypes()
            .Concat(typeof(MenuProxy).Assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(ScenePanel)) && !type.IsAbstract && !NotOpened.Contains(type.Name))
            .Where(type => type.Name != closedThatDay)
            .Select(type => type.Name)
            .Append(MazeBoard)
            .Append(FishingCave)
            .ToHashSet();
        Assert.Empty(screens.Except(reached).Order(StringComparer.Ordinal));
    });

    private const string MazeBoard = "the maze board";
    private const string FishingCave = "the fishing cave";

    /// <summary>
    /// Every opener of the menu that needs nothing given, every jump to a screen, and the ways to the maze board and the
    /// fishing cave, which are further in.
    /// </summary>
    /// <summary>
    /// A role at the level that opens every function, rich, on the public sea at the first fishing point, at the
    /// beginning of the hunt of the sea's boss, on a day of the world on which the activities of the centre run.
    /// </summary>
    internal static void Prepare(Player player, int day)
    {
        // 20:00:05 of the server's day, when the hunt of the sea's boss begins; and a day of the world on which the
        // activities of the centre run.
        player.World.RestartServer(options => options with { GameMaster = true });
        player.World.Server.Switches.ClockOffset = BossHunt - player.World.Server.Run(world => world.Now).TimeOfDay - Zone;
        player.EnterGame(gameMaster: true).TakeName("猴子船长").WaitForMap();
        player.World.Server.Run(world =>
        {
            world.State<WorldCalendar>().FirstDay = world.Today.DayNumber - day;
            world.State<ActivityFlags.DayFlags>().Day = 0;
            return 0;
        });
        var (x, y) = FishingSteps.Target(1);
        player.PutOnPublicSea(x, y, gold: 100_000).Gm("level", OpenLevel).Gm("money", MoneyId.Silver, 1_000_000);
    }

    /// <param name="note">Notes what is in view, for a screen that the way further in covers.</param>
    internal static IEnumerable<(string Name, Action<Player> Open)> Openings(Action note)
    {
        foreach (var method in typeof(MenuProxy).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
        {
            if (method.Name.StartsWith("Open", StringComparison.Ordinal) && method.GetParameters().All(parameter => parameter.IsOptional))
                yield return (method.Name, _ => method.Invoke(Proxies.menu, [.. method.GetParameters().Select(parameter => parameter.DefaultValue)]));
        }

        foreach (var type in Enum.GetValues<JumpType>())
        {
            if (type != JumpType.Null && !Sails.Any(type.ToString().StartsWith))
                yield return ($"jump {type}", _ => JumpUtil.StartJump(new JumpToData(type)));
        }

        yield return (MazeBoard, OpenMazeBoard);
        yield return ("the sea boss", player => OpenBossFight(player, note));
        yield return ("the market", OpenMarket);
        yield return (FishingCave, OpenFishingCave);
    }

    /// <summary>The board of the maze's first layer, from the maze's list of layers.</summary>
    internal static void OpenMazeBoard(Player player)
    {
        // A long run uses up the day's tries: they come back, as on the next day, unless a layer is under way.
        var number = long.Parse(Proxies.player.vo.PlayerInfo.Roleid, System.Globalization.CultureInfo.InvariantCulture);
        player.World.Server.Run(world =>
        {
            var maze = world.FindRole(number)!.State<MazeProgress>();
            if (maze.Day == world.Today && maze.CurrentLayerId == 0 && maze.LeftNum < 1)
                maze.LeftNum = 1;
        });

        Proxies.menu.OpenChallengeUI(new() { jumpData = new JumpToData(JumpType.挑战_迷宫探索, (int)ChallengeType.迷雾海域) });
        player.WaitUntil(() => player.Sees("开始探索") || player.Sees("继续探索"), MostOpeningSeconds, "the maze list");
        player.Tap(player.Sees("继续探索") ? "继续探索" : "开始探索");
        player.WaitUntil(() => Hub()?.MazeBoard is { isOnLive: true, bodyNode.IsActive: true } board
            && board.Boxes.Any(box => box.data is { isExplore: true }), MostOpeningSeconds, "the maze board");
    }

    /// <summary>The fight with the sea's boss, which polls it, from its window beside it.</summary>
    internal static void OpenBossFight(Player player, Action note)
    {
        // A long run outlasts the first boss: the hunt is begun again at its start, with the first boss out. So it is
        // too when the boss is half sunk, as it could go down before the window opens and show the next one to come.
        var server = player.World.Server;
        var (at, isOut) = server.Run(world =>
        {
            var first = world.Tables.VxBossChallenge.DataList[0];
            var isOut = SeaBossWindow.HuntOf(world).Find(first.Id) is { Status: SeaBossState.Present } boss
                && boss.Hp * 2 > boss.MaxHp;
            return (world.Tables.VxTeam.Get(first.Teamid).Bornpos[0], isOut);
        });
        if (!isOut)
        {
            server.Switches.ClockOffset += BossHunt - (server.Run(world => world.Now).TimeOfDay + Zone);
            server.Run(world => world.Remove<SeaBossHunt>());
            player.WaitUntil(() => server.Run(world => SeaBossWindow.HuntOf(world)
                .Find(world.Tables.VxBossChallenge.DataList[0].Id) is { Status: SeaBossState.Present }),
                BossComing, "the first boss to come out again");
        }

        MoveTo(player, at.X, at.Y);
        ChallengeBossUI.Show(new ChallengeBossUIData());
        player.WaitUntil(() => ScenePanel.GetLiveScenePanels().OfType<ChallengeBossUI>().Any(), MostOpeningSeconds, "the boss window");
        player.WaitFor("奖励预览", MostOpeningSeconds);
        note();
        player.Tap("挑战", beside: "奖励预览");
        player.WaitUntil(() => ScenePanel.GetLiveScenePanels().OfType<ChallengeBossFightUI>().Any(), MostOpeningSeconds, "the boss's fight");
    }

    /// <summary>The market of the home port.</summary>
    private static void OpenMarket(Player player)
    {
        MoveTo(player, HomeCity);
        JumpUtil.StartJump(new JumpToData(JumpType.市场));
        player.WaitUntil(() => ScenePanel.GetLiveScenePanels().OfType<module.trade.TradeMarketUI>().Any(), MostOpeningSeconds, "the market");
    }

    /// <summary>The cave of the first fishing point, probed and with harpoons thrown.</summary>
    internal static void OpenFishingCave(Player player)
    {
        var (x, y) = FishingSteps.Target(1);
        MoveTo(player, x, y);
        Proxies.menu.OpenHarpoonGiftUI();
        player.WaitUntil(() => FishingSteps.Screen is { Node.IsActive: true } && (player.Sees("探测宝物") || player.Sees("结束钓宝")),
            MostOpeningSeconds, "the fishing screen");
        if (player.Sees("结束钓宝"))
            return;

        if (!player.Sees("开始钓宝"))
            player.Tap("探测宝物").WaitFor("开始钓宝");

        player.Tap("开始钓宝").WaitFor("结束钓宝");
    }

    /// <summary>Puts the fleet at a point of the public sea, or in a port, as the next sign-in finds it.</summary>
    internal static void MoveTo(Player player, float x, float y, int city = 0)
    {
        var number = long.Parse(Proxies.player.vo.PlayerInfo.Roleid, System.Globalization.CultureInfo.InvariantCulture);
        player.World.Server.Run(world =>
        {
            var voyage = world.FindRole(number)!.Voyage;
            if (city == 0)
            {
                (voyage.MapId, voyage.CityId) = (MapData.publicSeaId, 0);
                voyage.SetOut(new cfg.SeaLanes.Spot(x, y), [], world.NowMs());
            }
            else
            {
                (voyage.MapId, voyage.CityId) = (HomeMap, city);
            }
        });
        // The game is back once it has signed in again and, if the fleet is on another map now, loaded that map.
        var signedIn = false;
        void SignedIn(string command) => Volatile.Write(ref signedIn, signedIn || command == Messages.CMD.PlayGame);
        var switches = player.World.Server.Switches;
        switches.CommandReceived += SignedIn;
        try
        {
            switches.DropConnections();
            player.WaitUntil(() => Volatile.Read(ref signedIn), description: "the sign-in after the connection broke");
        }
        finally
        {
            switches.CommandReceived -= SignedIn;
        }

        player.WaitUntil(() => Input.Enabled && !ConnectHintV.IsOnLive() && !module.map.CityChangeAniV.instance!.Node.IsActive
            && Proxies.map.curCityId == city && (city != 0 || Proxies.map.curSceneId == MapData.publicSeaId));
        if (city == 0)
            player.WaitForMap();
        else
            player.WaitUntil(() => Proxies.map.curCityId == city).WaitFor("出港");
    }

    internal static void MoveTo(Player player, int city) => MoveTo(player, 0, 0, city);

    private static ChallengeUI? Hub() => ScenePanel.GetLiveScenePanels().OfType<ChallengeUI>().SingleOrDefault();

    /// <summary>Notes the screens in view, and the maze board and the fishing cave when they are.</summary>
    private static void Note(HashSet<string> reached)
    {
        foreach (var panel in ScenePanel.GetLiveScenePanels())
            reached.Add(panel.GetType().Name);

        if (Hub()?.MazeBoard is { isOnLive: true, bodyNode.IsActive: true })
            reached.Add(MazeBoard);

        if (FishingSteps.Screen is { Node.IsActive: true } fishing && fishing.data.pm.data.Status == Fishing)
            reached.Add(FishingCave);
    }

    /// <summary>The status of a round in which harpoons are thrown.</summary>
    private const int Fishing = 2;

    /// <summary>
    /// Lets what was asked for open before the play on it: the server's first answer, the view's load, and the frame
    /// after that in which a full screen goes live. What opens nothing, or only says why not, is left at once.
    /// </summary>
    private static void LetItOpen(Player player)
    {
        static bool IsOpening() => Panel.loaderList.Count > 0
            || ScenePanel.panelList.Any(panel => panel.isLiving && panel.Node.IsActiveSelf && !panel.isVisible);

        player.WaitFrames(2);
        for (var frame = 0; frame < MostOpeningFrames && IsOpening(); frame++)
            player.WaitFrames();
    }

    /// <summary>
    /// Closes what is in front with its close button, or a tap beside it, until the sea is in view; a screen that keeps
    /// itself open stays, and the next opening comes over it.
    /// </summary>
    internal static void CloseAll(Player player)
    {
        // What the last play opened goes live first, and is closed with the rest.
        LetItOpen(player);
        for (var close = 0; close < MostCloses && (ScenePanel.IsLiveAnyScenePanel() || Panel.IsPanelShow()); close++)
        {
            player.WaitUntil(() => Input.Enabled, MostBlockedSeconds, "input to be switched on again");
            var closer = player.Tappables.LastOrDefault(tappable => Closers.Contains(tappable.Node.Name.Replace("(Clone)", "")));
            player.TapAt(closer.Node is null ? new Vector2(20, 20) : closer.Point).Wait(0.3);
        }
    }
}

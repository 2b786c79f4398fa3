using System.Globalization;
using aot.framework.gui;
using aot.launcher;
using aot.service;
using Lanfan.Driver;
using Lanfan.LocalServer;
using managers;
using module.battle;
using module.equip;
using module.map;
using module.treasure;
using processData;

namespace Lanfan.Benchmarks;

/// <summary>
/// An evening of play on the late screens: round after round of the furnace, the tasks, the challenges, a fight, the
/// shops, the check-in centre, fishing and the album, each left for the map, every frame drawn as a player sees it.
/// What the process holds after the last round over what it held after the fifth, when what the screens first load is
/// in, and how much it grows a round from there, each after a full collection, the local server included.
/// </summary>
public sealed class EveningMeasurement : Measurement
{
    private const int Rounds = 24;

    /// <summary>The round against which the last is read: the first ones still load what the screens need.</summary>
    private const int Settled = 5;

    /// <summary>The last round may hold a twentieth more than the fifth.</summary>
    private const double MostGrowth = 1.05;

    /// <summary>What a round may add, from the fifth on, by the line that fits the rounds best.</summary>
    private const double MostMegabytesARound = 0.5;

    /// <summary>The level at which every function of the game is open.</summary>
    private const int OpenLevel = 40;

    private const int Pirates = 9001;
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
    private static readonly (string Name, Action Open)[] Screens =
    [
        ("the furnace", () => EquipUI.Show(new EquipUIData { jumpData = new JumpToData(JumpType.熔炉合成) })),
        ("the tasks", () => Proxies.menu.OpenTaskUI()),
        ("the challenges", () => Proxies.menu.OpenChallengeUI()),
        ("the gold shop", () => Proxies.menu.OpenGoldShopUI()),
        ("the gift shop", () => Proxies.menu.OpenGiftShopUI()),
        ("the check-in centre", Proxies.signInUI.ShowAllSignInUI),
        ("fishing", () => Proxies.menu.OpenHarpoonGiftUI()),
        ("the album", () => Proxies.menu.OpenCollectionUI()),
    ];

    /// <summary>A round takes 40 to 80 seconds, by the load of the machine.</summary>
    public override TimeSpan TimeLimit => TimeSpan.FromMinutes(45);

    public override IEnumerable<Figure> Take(string dataFolder)
    {
        Environment.SetEnvironmentVariable(JourneyWorld.WindowSwitch, "1");
        var held = new List<double>();
        JourneyWorld.Run<SailingMeasurement.Client>(nameof(EveningMeasurement), player =>
        {
            // The journey's log of some hundreds of lines a round is the driver's, not the game's.
            player.World.Log.KeepsEveryLine = false;
            player.World.RestartServer(options => options with { GameMaster = true });
            player.Resize(Desktop.GameWindow.DefaultWidth, Desktop.GameWindow.DefaultHeight);
            SailingMeasurement.EnterMap(player);
            using var frames = new GameFrames();
            Prepare(player, frames);
            for (var round = 1; round <= Rounds; round++)
            {
                foreach (var (name, open) in Screens)
                {
                    Visit(player, frames, name, open);
                    Play(player, frames, OnMapSeconds);
                }

                Fight(player, frames);
                Play(player, frames, OnMapSeconds);
                held.Add(SailingMeasurement.MemoryInUse());
                var pictures = Stage.Current.TakeCensus().PictureBytes / Megabyte;
                var heap = GC.GetTotalMemory(forceFullCollection: false) / Megabyte;
                var line = FormattableString.Invariant($"round {round}: {held[^1]:F1} MB, heap {heap:F1}");
                Console.WriteLine(FormattableString.Invariant(
                    $"{line}, pictures {pictures:F1}, {MemoryBreakdown.Describe()}"));
            }

            player.Screenshot("after-the-evening");
        });

        var fromSettled = held.Skip(Settled - 1).ToList();
        return
        [
            new("memory.evening_mb", held[^1], Aim: MostGrowth * held[Settled - 1]),
            new("memory.evening_fifth_mb", held[Settled - 1]),
            new("memory.evening_round_mb", Slope(fromSettled), Aim: MostMegabytesARound),
        ];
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
        Gm(player, "money", MoneyData.SilverID, Silver);
        Gm(player, "money", MoneyData.GoldID, Gold);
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
    private static void Visit(Player player, GameFrames frames, string name, Action open)
    {
        open();
        var opened = false;
        for (var waited = 0.0; waited < MostOpeningSeconds && !opened; waited += OnScreenSeconds / 4)
        {
            Play(player, frames, OnScreenSeconds / 4);
            opened = ScenePanel.GetLiveScenePanels().Any(panel => panel.isVisible) && Panel.loaderList.Count == 0;
        }

        if (!opened)
            throw player.Failure($"{name} did not open.");

        Play(player, frames, OnScreenSeconds);
        CloseAll(player, frames);
    }

    /// <summary>A fight against pirates at triple speed, and back onto the map from its results.</summary>
    private static void Fight(Player player, GameFrames frames)
    {
        Gm(player, "pk", Pirates);
        player.WaitUntil(
            () => Proxies.scene.curType == SceneType.战斗界面 && Node.FindActive("BattleControls") is not null,
            MostOpeningSeconds);
        var controls = Node.FindActive("BattleControls")!.Get<BattleControls>()!;
        controls.FFBtn();
        for (var waited = 0.0; waited < MostFightSeconds && !controls.IsEnded; waited += OnScreenSeconds)
            Play(player, frames, OnScreenSeconds);

        if (!controls.IsEnded)
            throw player.Failure("The fight did not end.");

        Proxies.battle.ScenesTimeScale = 1;
        Play(player, frames, OnScreenSeconds);
        player.WaitFor("点击空白位置关闭").TapAt(new Vector2(30, 30));
        player.WaitUntil(
            () => Proxies.scene.curType == SceneType.游戏界面 && MainLoadingUI.instance?.Node.IsActive != true,
            MostOpeningSeconds);
        CloseAll(player, frames);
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

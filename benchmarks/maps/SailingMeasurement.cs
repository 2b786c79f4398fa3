using System.Diagnostics;
using aot.framework;
using aot.framework.gui;
using cfg;
using Lanfan.Desktop;
using Lanfan.Driver;
using Lanfan.LocalServer;
using managers;
using managers.plat;
using module.map;
using Stage = Lanfan.Engine.Stage;

namespace Lanfan.Benchmarks;

/// <summary>
/// A frame of the first map under the main screen while the player's fleet sails with thirty others in sight, each of
/// up to three ships with their wakes and name plates: the client as a player starts it, logged in to the local server
/// and driven as the journeys drive it. Also the same frame without drawing it.
/// </summary>
public sealed class SailingMeasurement : Measurement
{
    private const int FleetsInSight = 30;
    private const int MostShips = 3;
    private const int MostEmptyFrames = 8;
    private const int MostVertices = 40_000;
    private const int WideWidth = 2560;
    private const int WideHeight = 1080;
    private const double MostLogicMilliseconds = 1;
    private const int MostGarbage = 4096;
    internal const double MostMegabytes = 350;
    private const int FirstMap = 1;
    internal const int Runs = 300;
    internal const int Turns = 3;
    private const int MostWarmUpFrames = 300;
    private const int Legs = 12;
    private const int Attempts = 8;
    private const int Settling = 10;
    private const float Sidestep = 25;
    private const float ShorterBy = 0.1f;

    /// <summary>A little more than the share of the screen's height within which a tap picks a fleet.</summary>
    private const float FleetPickReach = 0.08f;

    /// <summary>How far to either side of where it lies the fleet sails to and fro: well within the view.</summary>
    internal const float Beat = 200;

    /// <summary>How far from a chosen point the water nearest to it may lie.</summary>
    internal const float Reach = 400;

    /// <summary>Half the width and depth of the water in view of the game's widest zoom.</summary>
    private static readonly Vector3 InView = new(480, 0, 300);

    private static readonly TimeSpan FrameTime = TimeSpan.FromMilliseconds(20);
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);

    /// <summary>The two spots of open water between which the fleet sails to and fro.</summary>
    internal static Vector3[] ends = [];

    private static int leg;

    internal static bool IsSailing => BaseMap.instance?.GetAllFleetList()[0] is PlayerFleetItem { isMoving: true };

    public override IEnumerable<Figure> Take(string dataFolder)
    {
        Environment.SetEnvironmentVariable(JourneyWorld.WindowSwitch, "1");
        double empty = 0, frame = 0, logic = 0, bytes = 0, world = 0, memory = 0, wide = 0, wholeShips = 0, rasters = 0;
        (int Draws, int Vertices) drawn = default;
        JourneyWorld.Run<Client>(nameof(SailingMeasurement), player =>
        {
            player.Resize(GameWindow.DefaultWidth, GameWindow.DefaultHeight);
            EnterMap(player);

            using var frames = new GameFrames();
            empty = Measure(player, frames.Empty).Milliseconds;

            var waters = Node.FindActive("navMeshT")!.Require<NavigationSurface>().Waters;
            var here = Proxies.map.PlayerPoint;
            ends = [.. new[] { -Beat, Beat }.Select(x => waters.Nearest(here + new Vector3(x, 0, 0), Reach)!.Value)];
            SetSail(player);
            BringFleets(player, waters);
            player.Screenshot("fleets");
            memory = MemoryInUse();
            rasters = Stage.Current.TakeCensus().PictureBytes / (1024.0 * 1024.0);

            // By turns with the same frame with every ship drawn whole, as the fight draws them, so that both share
            // the load of the machine: what the ships' far meshes save.
            var turns = new List<(Cost Far, double Whole)>();
            for (var turn = 0; turn < Turns; turn++)
            {
                var far = Measure(player, frames.Whole, Runs / Turns);
                drawn = Stage.Current.Get<WorldRenderer>().LastFrame;
                UIWapper.MainCamera.UsesFarMeshes = false;
                var whole = Measure(player, frames.Whole, Runs / Turns);
                UIWapper.MainCamera.UsesFarMeshes = true;
                turns.Add((far, whole.Milliseconds));
                RequireInSight();
            }

            (frame, bytes) = Median(turns.Select(turn => turn.Far.Milliseconds), turns.Select(turn => turn.Far.Bytes));
            wholeShips = Median(turns.Select(turn => turn.Whole), []).Milliseconds;
            logic = Measure(player, Stage.Current.Step).Milliseconds;
            RequireInSight();

            // Where the rest goes: the same frame with the interface, the main screen and the name plates, left out.
            var canvases = Stage.Current.Roots.SelectMany(root => root.GetAllInChildren<Canvas>()).Where(canvas => canvas.Enabled).ToList();
            canvases.ForEach(canvas => canvas.Enabled = false);
            world = Measure(player, frames.Whole, Runs / Turns).Milliseconds;
            canvases.ForEach(canvas => canvas.Enabled = true);
            RequireInSight();

            // The same frame in a wide window, which shows more of the sea and more fleets.
            player.Resize(WideWidth, WideHeight).WaitFrames(Settling);
            if (Stage.Current.Host.ScreenSize != new Vector2(WideWidth, WideHeight))
                throw new InvalidOperationException($"The window would not grow to {WideWidth}×{WideHeight}.");

            wide = Measure(player, frames.Whole, Runs / Turns).Milliseconds;
            RequireInSight();
        });

        return
        [
            new("frame.map_ms", frame, Aim: MostEmptyFrames * empty),
            new("frame.map_logic_ms", logic, Aim: MostLogicMilliseconds),
            new("frame.map_bytes", bytes, Aim: MostGarbage),
            new("frame.map_world_ms", world),
            new("frame.map_wide_ms", wide),
            new("frame.map_whole_ships_ms", wholeShips),
            new("world.map_vertices", drawn.Vertices, Aim: MostVertices),
            new("world.map_draws", drawn.Draws),
            new("memory.map_mb", memory, Aim: MostMegabytes),
            new("memory.map_rasters_mb", rasters),
        ];
    }

    /// <summary>What the process holds in memory after a full collection, the local server included.</summary>
    internal static double MemoryInUse()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / (1024.0 * 1024.0);
    }

    /// <summary>
    /// Onto the first map in a window of the usual size, with the two spots of open water to sail between chosen; gives
    /// one whole frame (step, draw, show) and the map's waters.
    /// </summary>
    internal static (Action Frame, Waters Waters) EnterMapToSail(Player player)
    {
        player.Resize(GameWindow.DefaultWidth, GameWindow.DefaultHeight);
        EnterMap(player);
        var waters = Node.FindActive("navMeshT")!.Require<NavigationSurface>().Waters;
        var here = Proxies.map.PlayerPoint;
        ends = [.. new[] { -Beat, Beat }.Select(x => waters.Nearest(here + new Vector3(x, 0, 0), Reach)!.Value)];
        return (new GameFrames().Whole, waters);
    }

    /// <summary>The figure is void if fleets have left the view meanwhile.</summary>
    internal static void RequireInSight()
    {
        var others = BaseMap.instance!.GetAllFleetList().Count - 1;
        if (others < FleetsInSight)
            throw new InvalidOperationException($"Only {others} fleets were left in sight.");
    }

    /// <summary>The client as a player starts it.</summary>
    public sealed class Client : ClientProgram
    {
        public override void Start(Player player)
        {
            Channels.Bridge = new DesktopBridge();
            Assets.Get<Scene>("start").Enter();
        }
    }

    /// <summary>Through the launcher and the login, as a new role of a new account, onto the map.</summary>
    internal static void EnterMap(Player player)
    {
        player.WaitUntil(() => ProxiesAot.isLoadedGameDll || player.Sees("同意并继续"));
        if (!ProxiesAot.isLoadedGameDll)
            player.Tap("同意并继续");

        player.WaitUntil(() => ProxiesAot.isLoadedGameDll).WaitFrames();

        // The role goes in with its guides done, as the journeys' roles do, so that the tutorial's arrow and blocker
        // stand in no tap's way.
        Proxies.guide.curBatchId = 0;
        player
            .Tap("loginV/regBtn")
            .Type("测速员", into: "regV/usernameInput")
            .Type("顺风 123", into: "regV/pwInput")
            .Type("顺风 123", into: "regV/pwOkInput")
            .Tap("regV/regBtn")
            .Tap("protocolToggle/box").Tap("privacyToggle/box")
            .WaitUntilGone("realNameBtn")
            .Tap("开始游戏")
            .WaitUntil(() => BaseMap.IsVaild() && Proxies.map.IsStayMap() && !aot.launcher.MainLoadingUI.instance!.Node.IsActive);

        // A new role first takes a name, which ends the talk that asks for it.
        player.WaitFor("晨雾*").Tap("bgBtn").Wait(0.15).Tap("bgBtn").Wait(0.15).WaitFor("跳过对话").Wait(0.2).Tap("跳过对话");
        player.Type("测速船长", into: "xInputField").Tap("确认").Tap("确定");
        player.WaitUntil(() => Proxies.player.vo.PlayerInfo.Name == "测速船长").WaitUntilGone("跳过对话");
    }

    /// <summary>
    /// Taps one end of the fleet's beat and the other by turns, and waits until the fleet is under way. A tap that
    /// meets another fleet opens its card instead, which is closed before the next try a little further on.
    /// </summary>
    internal static void SetSail(Player player)
    {
        var end = ends[++leg % 2];
        for (var attempt = 0; attempt < Attempts && !IsSailing; attempt++)
        {
            // A tap on the interface would do what the interface does there: on the task tracker, sail for the task.
            if (OpenWaterToward(end + new Vector3(0, 0, Sidestep * attempt)) is not { } spot)
                continue;

            player.TapAt(spot).WaitFrames(Settling);
            ScenePanel.GetLiveScenePanels().ForEach(panel => panel.Close());
            Panel.Clear();
            player.WaitFrames(Settling);
        }

        // Where the fleets crowd the way, the course is set as a tap on open water would set it.
        if (!IsSailing)
        {
            Proxies.map.SetPlayerDestination(end);
            player.WaitFrames(Settling);
        }

        if (!IsSailing)
            throw player.Failure("The fleet would not set sail.");
    }

    /// <summary>
    /// Where on the screen to tap for a point of the sea: the point itself, or where the interface (the task tracker
    /// at the side) covers it or another fleet's ship lies so near that the tap would pick that fleet, the nearest
    /// open point on the way to it from the fleet; none where the whole way is covered or crowded.
    /// </summary>
    private static Vector2? OpenWaterToward(Vector3 target)
    {
        var camera = UIWapper.MainCamera;
        var from = Proxies.map.PlayerPoint;
        var ships = BaseMap.instance!.GetAllFleetList().Skip(1)
            .SelectMany(fleet => fleet.shipItemList)
            .Select(ship => camera.WorldToScreen(ship.Node.Position))
            .Select(point => new Vector2(point.X, point.Y))
            .ToList();
        var reach = camera.PixelSize.Y * FleetPickReach;
        for (var share = 1f; share > 0; share -= ShorterBy)
        {
            var point = camera.WorldToScreen(Vector3.Lerp(from, target, share));
            var screen = new Vector2(point.X, point.Y);
            if (UiHits.Front(screen) is null && ships.TrueForAll(ship => Vector2.Distance(ship, screen) > reach))
                return screen;
        }

        return null;
    }

    /// <summary>
    /// Has the server send thirty merchant fleets about the water in view of the fleet's beat, and waits until they are
    /// shown.
    /// </summary>
    internal static void BringFleets(Player player, Waters waters)
    {
        var middle = (ends[0] + ends[1]) / 2;
        var random = new Random(7);
        Vector3 Anywhere()
        {
            var offset = new Vector3(random.NextSingle() * 2 - 1, 0, random.NextSingle() * 2 - 1);
            return waters.Nearest(middle + offset * InView, Reach)!.Value;
        }

        // Ways over water of several legs, long enough that they are still under way when the measuring ends.
        var ways = Enumerable.Range(0, FleetsInSight).Select(_ =>
        {
            var stops = Enumerable.Range(0, Legs + 1).Select(_ => Anywhere()).ToList();
            return stops.Zip(stops.Skip(1)).SelectMany(leg => waters.FindPath(leg.First, leg.Second).Corners)
                .Select(corner => new SeaLanes.Spot(corner.X, corner.Z)).ToList();
        }).ToList();
        player.World.Server.Run(world =>
        {
            var blueprints = world.Tables.VxShipMake.DataList.Select(row => row.Id).ToArray();
            var fleets = world.State<MerchantFleets>().Fleets;
            foreach (var (way, i) in ways.Select((way, i) => (way, i)))
            {
                var fleet = new MerchantFleet
                {
                    Id = $"trader-near-{i}",
                    Name = $"测速商队{i + 1}",
                    Ships = [.. Enumerable.Range(0, random.Next(1, MostShips + 1)).Select(_ => blueprints[random.Next(blueprints.Length)])],
                    Destination = -1,
                };
                fleet.Voyage.MapId = FirstMap;
                fleet.Voyage.SetOut(way[0], way.Skip(1), world.NowMs());
                fleets.Add(fleet);
            }
        });

        Proxies.map.SendSyncAOI();
        player.WaitUntil(() => BaseMap.instance!.GetAllFleetList().Count >= FleetsInSight + 1).Wait(0.5);
    }

    /// <summary>
    /// Warms the work up, then gives the median time and the mean garbage of many runs. The world's clock moves on by a
    /// frame before each, with the server's tick, which is not counted; nor are the taps that keep the fleet sailing.
    /// </summary>
    internal static Cost Measure(Player player, Action work, int runs = Runs)
    {
        // The warm-up is bounded in frames too: the world's clock moves with each, and the fleets' ways are only so long.
        var (times, bytes) = GameFrames.Time(player, work, runs, FrameTime, MostWarmUpFrames, () =>
        {
            if (ends.Length > 0 && !IsSailing)
                SetSail(player);
        }, WarmUp);
        return new Cost(times[runs / 2], bytes);
    }

    internal static (double Milliseconds, double Bytes) Median(IEnumerable<double> times, IEnumerable<double> garbage)
    {
        static double Middle(IEnumerable<double> values) =>
            values.Order().ToArray() is { Length: > 0 } sorted ? sorted[sorted.Length / 2] : 0;

        return (Middle(times), Middle(garbage));
    }
}

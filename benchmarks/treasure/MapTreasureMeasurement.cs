using aot.framework.gui;
using Lanfan.Desktop;
using Lanfan.Driver;
using Lanfan.LocalServer;
using managers;
using module.map;
using module.treasure;
using Stage = Lanfan.Engine.Stage;

namespace Lanfan.Benchmarks;

/// <summary>
/// The sailing frame of the first map, a peaceful sea, with its treasure on it: the hunter on its road, a task's
/// monster, three rival hunters and six chests pinned over the sea, the roles handed over to the map each second as
/// the treasure keeper checks them. Taken by turns with the same frame without the treasure, so that both share the
/// load of the machine; its mean, and its slowest hundredth against the mean.
/// </summary>
public sealed class MapTreasureMeasurement : Measurement
{
    private const double MostSlowdown = 1.1;
    private const double MostSlowestToMean = 2;
    private const int FirstMap = 1;
    private const int TaskLevel = 11;
    private const int Rivals = 3;
    private const int Chests = 6;
    private const int RivalTeam = 5202;
    private const int OldMap = 3901;
    private const long StaysSeconds = 3600;
    private const int RunsPerTurn = 100;
    private const int Turns = 3;

    /// <summary>How far from the middle of the beat the treasure lies: well within the view.</summary>
    private static readonly Vector3 Spread = new(360, 0, 220);

    public override IEnumerable<Figure> Take(string dataFolder)
    {
        Environment.SetEnvironmentVariable(JourneyWorld.WindowSwitch, "1");
        List<double> plain = [], treasure = [];
        JourneyWorld.Run<SailingMeasurement.Client>(nameof(MapTreasureMeasurement), player =>
        {
            var (frame, waters) = SailingMeasurement.EnterMapToSail(player);
            PutTreasureInSight(player, waters);
            KeepSailing(player);
            SailingMeasurement.BringFleets(player, waters);
            RequireTreasureInSight(player);
            player.Screenshot("treasure");

            var maps = Proxies.treasureMap;
            var kept = maps.dataList!;
            for (var turn = 0; turn < Turns; turn++)
            {
                Show(player, maps, []);
                plain.AddRange(Measure(player, frame));
                Show(player, maps, kept);
                treasure.AddRange(Measure(player, frame));
                RequireTreasureInSight(player);
            }
        });

        var mean = treasure.Average();
        return
        [
            new("frame.map_treasure_ms", mean, Aim: MostSlowdown * plain.Average()),
            new("frame.map_treasure_p99_ms", Slowest(treasure), Aim: MostSlowestToMean * mean),
            new("frame.map_treasure_plain_ms", plain.Average()),
            new("frame.map_treasure_plain_p99_ms", Slowest(plain)),
        ];
    }

    /// <summary>
    /// Has the server keep a running task on the first sea, whose monster waits near the beat, and a dug treasure map
    /// that left three rivals and six chests about it; then the client asks for them, as it does on every map load.
    /// </summary>
    private static void PutTreasureInSight(Player player, Waters waters)
    {
        var middle = (SailingMeasurement.ends[0] + SailingMeasurement.ends[1]) / 2;
        var random = new Random(23);
        Vector3 Anywhere()
        {
            var offset = new Vector3(random.NextSingle() * 2 - 1, 0, -random.NextSingle());
            return waters.Nearest(middle + offset * Spread, SailingMeasurement.Reach)!.Value;
        }

        var spots = Enumerable.Range(0, 1 + Rivals + Chests).Select(_ => Anywhere()).ToList();
        player.World.Server.Run(world =>
        {
            var role = world.Roles.Single();
            role.SetExp(world.ExpForLevel(TaskLevel), byConsole: true);
            var now = world.NowMs() / 1000;
            var hunts = role.State<TreasureHunts>();
            var task = hunts.TaskOf(FirstMap);
            (task.Day, task.Taken) = (world.Today.DayNumber, 1);
            (task.Status, task.EndTime) = (HuntTask.WaitsForTalk, now + StaysSeconds);
            (task.X, task.Y) = (spots[0].X, spots[0].Z);
            var map = new OpenedMap { TsMapId = OldMap, MapId = FirstMap, IsDug = true };
            foreach (var spot in spots.Skip(1).Take(Rivals))
            {
                map.Rivals.Add(new Rival
                {
                    Index = ++hunts.LastIndex,
                    EndTime = now + StaysSeconds,
                    TeamId = RivalTeam,
                    X = spot.X,
                    Y = spot.Z,
                });
            }

            foreach (var spot in spots.Skip(1 + Rivals))
                map.Chests.Add(new LeftChest { Index = ++hunts.LastIndex, EndTime = now + StaysSeconds, X = spot.X, Y = spot.Z });

            hunts.Maps.Add(map);
        });

        // The level may offer a triggered gift, whose pop-up would take the taps that keep the fleet sailing.
        player.WaitUntil(() => Proxies.player.vo.Level >= TaskLevel).Wait(1);
        ScenePanel.GetLiveScenePanels().ForEach(panel => panel.Close());
        Panel.Clear();
        Proxies.treasureMap.GetTaskNPC(FirstMap);
        player.WaitUntil(() => Proxies.treasureMap.GetAllShipDatas().Count == 2 + Rivals).Wait(1);
    }

    /// <summary>Gives the treasure keeper these records and hands its roles to the map at once.</summary>
    private static void Show(Player player, TreasureMapProxy maps, List<TreasureMapTotalData> entries)
    {
        maps.dataList = entries;
        maps.CheckAllLive();
        player.WaitFrames(30);
    }

    private static void RequireTreasureInSight(Player player)
    {
        var fleets = BaseMap.instance!.GetAllFleetList().Select(fleet => fleet.data?.RoleId ?? "").ToHashSet();
        var roles = Proxies.treasureMap.GetAllShipDatas();
        var chests = Node.FindActive("treasureGiftG")!.Children.Count(node => node.IsActiveSelf);
        if (!roles.TrueForAll(role => fleets.Contains(role.RoleId)) || chests < Chests)
            throw player.Failure($"Of {roles.Count} treasure fleets not all are on the map, or {chests} chests are shown.");
    }

    /// <summary>The time of each of many frames, after some to warm up, with the fleet kept sailing.</summary>
    private static double[] Measure(Player player, Action frame) => GameFrames.Time(
        player, frame, RunsPerTurn, TimeSpan.FromSeconds(1 / 60.0), RunsPerTurn / 2, () => KeepSailing(player)).Times;

    /// <summary>
    /// Sets the course for the other end of the beat once the fleet has arrived, as a tap on open water would, but
    /// without a tap: one that met a chest, a treasure fleet or the port would open them instead.
    /// </summary>
    private static void KeepSailing(Player player)
    {
        if (SailingMeasurement.IsSailing)
            return;

        Proxies.map.SetPlayerDestination(SailingMeasurement.ends[++leg % 2]);
        player.WaitUntil(() => SailingMeasurement.IsSailing);
    }

    private static int leg;

    private static double Slowest(List<double> times) =>
        times.Order().ElementAt(Math.Min(times.Count - 1, (int)(times.Count * 0.99)));
}

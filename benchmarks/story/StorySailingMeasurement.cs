using System.Reflection;
using aot.framework.gui;
using System.Runtime.CompilerServices;
using cfg;
using Lanfan.Desktop;
using Lanfan.Driver;
using managers;
using Messages;
using module.main;
using module.map;
using module.story;
using processData;
using Stage = Lanfan.Engine.Stage;

namespace Lanfan.Benchmarks;

/// <summary>
/// The sailing frame of the first map with the story on it: thirty fleets in sight as in the plain sailing frame, and
/// beside them ten NPC heads that follow the camera, three NPC ships and the task tracker. Taken by turns with the
/// same frame with those left out, so that both share the load of the machine.
/// </summary>
public sealed class StorySailingMeasurement : Measurement
{
    private const int Heads = 10;
    private const int NpcShips = 3;
    private const int NpcShipModel = 1;
    private const double MostSlowdown = 1.1;
    private const int RunsPerTurn = SailingMeasurement.Runs / SailingMeasurement.Turns;

    /// <summary>The least distance of a head from the line of the beat, as a share of the spread.</summary>
    private const float OffTheBeat = 0.35f;

    /// <summary>How far from the middle of the beat the heads and ships stand: well within the view.</summary>
    private static readonly Vector3 Spread = new(360, 0, 220);

    public override IEnumerable<Figure> Take(string dataFolder)
    {
        Environment.SetEnvironmentVariable(JourneyWorld.WindowSwitch, "1");
        double plain = 0, story = 0, plainBytes = 0, storyBytes = 0;
        JourneyWorld.Run<SailingMeasurement.Client>(nameof(StorySailingMeasurement), player =>
        {
            var (frame, waters) = SailingMeasurement.EnterMapToSail(player);
            SailingMeasurement.SetSail(player);
            SailingMeasurement.BringFleets(player, waters);
            var shown = PutStoryInSight(player, waters);
            player.Screenshot("story");

            var plainTurns = new List<Cost>();
            var storyTurns = new List<Cost>();
            for (var turn = 0; turn < SailingMeasurement.Turns; turn++)
            {
                shown.ForEach(node => node.SetActive(false));
                plainTurns.Add(SailingMeasurement.Measure(player, frame, RunsPerTurn));
                shown.ForEach(node => node.SetActive(true));
                storyTurns.Add(SailingMeasurement.Measure(player, frame, RunsPerTurn));
                SailingMeasurement.RequireInSight();
                RequireStoryInSight();
            }

            (plain, plainBytes) = SailingMeasurement.Median(
                plainTurns.Select(cost => cost.Milliseconds), plainTurns.Select(cost => cost.Bytes));
            (story, storyBytes) = SailingMeasurement.Median(
                storyTurns.Select(cost => cost.Milliseconds), storyTurns.Select(cost => cost.Bytes));
        });

        return
        [
            new("frame.map_story_ms", story, Aim: MostSlowdown * plain),
            new("frame.map_story_bytes", storyBytes, Aim: plainBytes),
            new("frame.map_story_plain_ms", plain),
            new("frame.map_story_plain_bytes", plainBytes),
        ];
    }

    /// <summary>
    /// Stands ten heads about the beat, three of them with their ships, in the main screen's own head layer, and
    /// shows the tracker. The story of a new role has fewer NPCs than that, so the heads are made here from its NPCs.
    /// </summary>
    /// <returns>The nodes that the plain frame leaves out.</returns>
    private static List<Node> PutStoryInSight(Player player, Waters waters)
    {
        var middle = (SailingMeasurement.ends[0] + SailingMeasurement.ends[1]) / 2;
        var random = new Random(11);
        // To one side of the beat only, where the taps that keep the fleet sailing never fall.
        Vector3 Anywhere()
        {
            var across = OffTheBeat + random.NextSingle() * (1 - OffTheBeat);
            var offset = new Vector3(random.NextSingle() * 2 - 1, 0, -across);
            return waters.Nearest(middle + offset * Spread, SailingMeasurement.Reach)!.Value;
        }

        var tables = ProcessData.tables;
        var npcs = tables.VxScriptNPC.DataList;
        var shipPlaces = tables.VxPos.DataList.Where(pos => pos.Type == PosType.map).Take(NpcShips).ToList();
        var layer = Private<ChapterNpcForMainV>(MainUI.instance!, "npcHeads");
        var heads = Enumerable.Range(0, Heads).Select(i =>
        {
            var npc = Copy<ScriptNPC>(npcs[i % npcs.Count]);
            if (i < NpcShips)
            {
                var ship = Anywhere();
                SetField(shipPlaces[i], nameof(Pos.X), (int)ship.X);
                SetField(shipPlaces[i], nameof(Pos.Z), (int)ship.Z);
                SetField(npc, nameof(ScriptNPC.MapModelid), NpcShipModel);
                SetField(npc, nameof(ScriptNPC.ModelposId), shipPlaces[i].Id);
            }

            var at = Copy<Pos>(shipPlaces[0]);
            var spot = Anywhere();
            SetField(at, nameof(Pos.X), (int)spot.X);
            SetField(at, nameof(Pos.Z), (int)spot.Z);
            return new ChapterNpcHeadData
            {
                belongChapterId = 1,
                belongChapterType = 1,
                belongChapterType2 = 1,
                parent = layer.node.Rect,
                scriptNPC = npc,
                pos = at,
                sendId = 10101 + i,
                taskStatus = TaskStatusType.进行中,
            };
        }).ToList();

        Private<LayoutGroup<ChapterNpcHeadItem>>(layer, "NpcHeadGroup").SetData(heads);
        typeof(ChapterNpcForMainV).GetMethod("PlaceShips", BindingFlags.NonPublic | BindingFlags.Instance)!
            .Invoke(layer, null);
        player.WaitFrames(10);

        var tracker = MainUI.instance!.taskV;
        if (!tracker.IsActive || !player.Sees("港口的新面孔"))
            throw player.Failure("The task tracker is not shown.");

        var ships = Private<List<ShipItem>>(layer, "curShipModels").Select(ship => ship.Node);
        return [tracker, layer.node, .. ships];
    }

    private static void RequireStoryInSight()
    {
        var layer = Private<ChapterNpcForMainV>(MainUI.instance!, "npcHeads");
        var group = Private<LayoutGroup<ChapterNpcHeadItem>>(layer, "NpcHeadGroup");
        var heads = group.itemList.Count(item => item.t.IsActive);
        var ships = Private<List<ShipItem>>(layer, "curShipModels").Count;
        if (heads < Heads || ships < NpcShips)
            throw new InvalidOperationException($"Only {heads} heads and {ships} NPC ships were left.");
    }

    private static T Private<T>(object owner, string field) =>
        (T)owner.GetType().GetField(field, BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(owner)!;

    /// <summary>A copy of a config row, to be changed without changing the table's.</summary>
    private static T Copy<T>(object row)
        where T : class
    {
        var copy = (T)RuntimeHelpers.GetUninitializedObject(typeof(T));
        foreach (var field in typeof(T).GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance))
            field.SetValue(copy, field.GetValue(row));

        return copy;
    }

    private static void SetField(object row, string field, object value) =>
        row.GetType().GetField(field)!.SetValue(row, value);
}

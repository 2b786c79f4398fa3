using cfg;
using managers;
using processData;

namespace Lanfan.Content;

/// <summary>What the loop tasks, prestige levels and achievements take for granted of the server's counters.</summary>
internal static class StoryRules
{
    /// <summary>
    /// The kinds of thing that the server counts for the tasks and the achievements alike: entering the game, the
    /// trade level, city orders claimed, ships built, goods cards composed, experience cards used, captains recruited,
    /// cargo sold and silver received.
    /// </summary>
    private static readonly int[] SharedKinds = [1, 2, 3, 6, 10, 13, 17, 22, 24];

    /// <summary>
    /// The kinds that the server counts for the loop tasks: the shared ones, the sea boss's attacks of the day, and
    /// the maze's layers started, monsters beaten and chests opened.
    /// </summary>
    private static readonly HashSet<int> TaskKinds = [.. SharedKinds, 54, 67, 68, 69];

    /// <summary>
    /// The kinds that the server counts for the achievements and prestige: the shared ones, the sea boss's attacks
    /// ever and bosses sunk, and the maze's layers cleared.
    /// </summary>
    private static readonly HashSet<int> AchievementKinds = [.. SharedKinds, 33, 34, 55];

    /// <summary>The prestige target type that reads a counter.</summary>
    private const int CounterTarget = 3;

    public static void Check(RowChecker check)
    {
        foreach (var task in check.Tables.VxLoopTask.DataList)
            RequireCounted(check, TaskKinds, "loop tasks", task.Targetid, task, nameof(task.Targetid));

        foreach (var achievement in check.Tables.VxAchievement.DataList)
        {
            RequireCounted(
                check, AchievementKinds, "achievements", achievement.Target, achievement, nameof(achievement.Target));
        }

        foreach (var level in check.Tables.VxPrestige.DataList)
        {
            foreach (var target in level.TargetList.Where(target => target.Targettype == CounterTarget))
                RequireCounted(check, AchievementKinds, "prestige", target.Targetid, level, nameof(level.TargetList));
        }

        // The tiles of the achievement book stand side by side, so no two of them share a picture.
        foreach (var tiles in check.Tables.VxAchievementModule.DataList.GroupBy(module => module.Icon))
        {
            var first = tiles.First();
            foreach (var module in tiles.Skip(1))
                check.Require(false, module, nameof(module.Id), $"it has the picture of AchievementModule {first.Id}.");
        }

        CheckMoorings(check);

        // A box opens at a score that the tasks of its kind can add up to.
        foreach (var box in check.Tables.VxScoreRewards.DataList)
        {
            var most = check.Tables.VxLoopTask.DataList.Where(task => task.Type == box.Belong).Sum(task => task.Score);
            check.Require(box.Scores <= most, box, nameof(box.Scores), $"its tasks add up to {most} points only.");
        }
    }

    /// <summary>The jump that sails to a configured place.</summary>
    private const int ToPlace = 21;

    private const int PlaceAtSea = 1;

    /// <summary>How near the place of a head the fleet must moor for the head's talk to start by itself.</summary>
    private const float TalkReach = 100;

    /// <summary>
    /// How far from the place of a head the fleet must moor at least: nearer, the head, which stands on its place over
    /// the sea, would cover the own ship.
    /// </summary>
    private const float HeadRoom = 60;

    /// <summary>
    /// The story's ways to a place at sea moor the fleet beside any head there, not on its place, and a way to a head
    /// moors it near enough for the talk to start.
    /// </summary>
    private static void CheckMoorings(RowChecker check)
    {
        var tables = check.Tables;
        var heads = tables.VxScriptNPC.DataList.Select(npc => tables.VxPos.GetOrDefault(npc.PosId))
            .OfType<Pos>().Where(place => place.Type == PlaceAtSea).Distinct().ToList();

        void Moor(JumpBean? jump, int npcId, BeanBase row, string field)
        {
            if (jump is not { Type: ToPlace } || tables.VxPos.GetOrDefault(jump.Param1) is not { Type: PlaceAtSea } moor)
                return;

            foreach (var head in heads.Where(head => head.SceneId == moor.SceneId))
            {
                var apart = Apart(head, moor);
                check.Require(
                    apart >= HeadRoom, row, field, $"it moors {apart:0} from the head at Pos {head.Id}, which would cover the ship.");
            }

            if (tables.VxScriptNPC.GetOrDefault(npcId) is { } npc && tables.VxPos.GetOrDefault(npc.PosId) is { Type: PlaceAtSea } place)
            {
                var apart = Apart(place, moor);
                check.Require(
                    place.SceneId == moor.SceneId && apart < TalkReach, row, field,
                    $"it moors {apart:0} from the head of ScriptNPC {npcId}, too far for its talk to start.");
            }
        }

        foreach (var script in tables.VxScript.DataList)
        {
            foreach (var jump in script.Getjump)
                Moor(jump, script.GetNPC, script, nameof(script.Getjump));

            foreach (var jump in script.Finishjump)
                Moor(jump, script.FinishNPC, script, nameof(script.Finishjump));
        }

        foreach (var task in tables.VxScriptTask.DataList)
            Moor(task.Jump, task.NPC, task, nameof(task.Jump));

        // The way to a fleet fight moors beyond whichever of the task's fleets it sails to, not where the row's jump
        // points, and no head may cover the ship there either.
        foreach (var task in tables.VxScriptTask.DataList.Where(task => task.Type == ScriptTaskType.pk2))
        {
            if (tables.VxTeam.GetOrDefault((int)task.Param1) is not { } team)
                continue;

            foreach (var fleet in team.Bornpos)
            {
                var moor = new Vector2(fleet.X, fleet.Y + ChapterProxy.FleetMooring);
                foreach (var head in heads.Where(head => head.SceneId == team.Bornmap))
                {
                    var apart = Vector2.Distance(new(head.X, head.Z), moor);
                    check.Require(
                        apart >= HeadRoom, task, nameof(task.Param1),
                        $"it moors {apart:0} from the head at Pos {head.Id}, which would cover the ship.");
                }
            }
        }

        // Once its items are held a hand-in's way moors beside the head that takes them, and no other head may cover
        // the ship there either.
        foreach (var task in tables.VxScriptTask.DataList.Where(task => task.Type == ScriptTaskType.sendItem))
        {
            if (tables.VxScriptNPC.GetOrDefault(task.NPC) is not { } npc
                || tables.VxPos.GetOrDefault(npc.PosId) is not { Type: PlaceAtSea } place)
            {
                continue;
            }

            var moor = new Vector2(place.X - ChapterProxy.HeadMooring, place.Z);
            foreach (var head in heads.Where(head => head.SceneId == place.SceneId && head.Id != place.Id))
            {
                var apart = Vector2.Distance(new(head.X, head.Z), moor);
                check.Require(
                    apart >= HeadRoom, task, nameof(task.NPC),
                    $"it moors {apart:0} from the head at Pos {head.Id}, which would cover the ship.");
            }
        }

        // While its tasks run a script's own head waits at its place: a way to a task that moored within that head's
        // reach would put the head under the own ship's plate, beside the head that the way leads to.
        foreach (var task in tables.VxScriptTask.DataList)
        {
            if (task.Jump is not { Type: ToPlace } jump
                || tables.VxPos.GetOrDefault(jump.Param1) is not { Type: PlaceAtSea } moor
                || tables.VxScript.GetOrDefault(task.Belong) is not { WaitNPC: > 0 } script
                || script.WaitNPC == task.NPC
                || tables.VxScriptNPC.GetOrDefault(script.WaitNPC) is not { } waiting
                || tables.VxPos.GetOrDefault(waiting.PosId) is not { Type: PlaceAtSea } place
                || place.SceneId != moor.SceneId)
            {
                continue;
            }

            var apart = Apart(place, moor);
            check.Require(
                apart >= TalkReach, task, nameof(task.Jump),
                $"it moors {apart:0} from the head of ScriptNPC {script.WaitNPC}, which waits there meanwhile.");
        }
    }

    private static float Apart(Pos one, Pos other) => Vector2.Distance(new(one.X, one.Z), new(other.X, other.Z));

    private static void RequireCounted(
        RowChecker check, HashSet<int> kinds, string readers, int kind, BeanBase row, string field) =>
        check.Require(kinds.Contains(kind), row, field, $"the server counts no kind {kind} for {readers}.");
}

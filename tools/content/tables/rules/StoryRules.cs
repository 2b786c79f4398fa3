using cfg;

namespace Lanfan.Content;

/// <summary>What the loop tasks, prestige levels and achievements take for granted of the server's counters.</summary>
internal static class StoryRules
{
    /// <summary>
    /// The kinds of thing that the server counts for targets: entering the game, the trade level, city orders claimed,
    /// ships built, goods cards composed, experience cards used, captains recruited, cargo sold, silver received, and
    /// the sea boss's attacks ever, bosses sunk and attacks of the day, and the maze's layers cleared, layers started,
    /// monsters beaten and chests opened.
    /// </summary>
    private static readonly HashSet<int> CountedKinds = [1, 2, 3, 6, 10, 13, 17, 22, 24, 33, 34, 54, 55, 67, 68, 69];

    /// <summary>The prestige target type that reads a counter.</summary>
    private const int CounterTarget = 3;

    public static void Check(RowChecker check)
    {
        foreach (var task in check.Tables.VxLoopTask.DataList)
            RequireCounted(check, task.Targetid, task, nameof(task.Targetid));

        foreach (var achievement in check.Tables.VxAchievement.DataList)
            RequireCounted(check, achievement.Target, achievement, nameof(achievement.Target));

        foreach (var level in check.Tables.VxPrestige.DataList)
        {
            foreach (var target in level.TargetList.Where(target => target.Targettype == CounterTarget))
                RequireCounted(check, target.Targetid, level, nameof(level.TargetList));
        }

        // A box opens at a score that the tasks of its kind can add up to.
        foreach (var box in check.Tables.VxScoreRewards.DataList)
        {
            var most = check.Tables.VxLoopTask.DataList.Where(task => task.Type == box.Belong).Sum(task => task.Score);
            check.Require(box.Scores <= most, box, nameof(box.Scores), $"its tasks add up to {most} points only.");
        }
    }

    private static void RequireCounted(RowChecker check, int kind, BeanBase row, string field) =>
        check.Require(CountedKinds.Contains(kind), row, field, $"the server counts no kind {kind}.");
}

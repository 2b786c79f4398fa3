using cfg;
using Messages;

namespace Lanfan.LocalServer;

/// <summary>
/// The evening window of the sea bosses' hunt: the days of each boss's Week, from its Starttime to its Endtime of the
/// server's day; the bosses in their Pre order; and the hunt's record, begun anew for each window, with each boss
/// brought out once its time has come.
/// </summary>
public static class SeaBossWindow
{
    /// <summary>The record of the current window, begun anew when a new window has come, with the bosses that are due out.</summary>
    public static SeaBossHunt HuntOf(World world)
    {
        var hunt = world.State<SeaBossHunt>();
        var bosses = InOrder(world.Tables);
        if (bosses.Count == 0)
            return hunt;

        var (begin, _) = WindowOf(bosses[0], world.Now);
        if (hunt.Begin != begin || hunt.Bosses.Count != bosses.Count)
            Begin(world, hunt, bosses, begin);

        if (StatusOf(world) != SeaBossHuntState.Running)
            return hunt;

        var now = world.Now.ToUnixTimeSeconds();
        for (var i = 0; i < hunt.Bosses.Count; i++)
        {
            var quarry = hunt.Bosses[i];
            var due = i == 0 || hunt.Bosses[i - 1].Status == SeaBossState.Sunk;
            if (quarry.Status == SeaBossState.Waiting && due && quarry.ShowTime > 0 && now >= quarry.ShowTime)
            {
                quarry.Status = SeaBossState.Present;
                SeaBossView.Tell(world, quarry);
            }
        }

        return hunt;
    }

    /// <summary>Whether the window is still to come, runs or has ended, today.</summary>
    public static int StatusOf(World world)
    {
        var bosses = InOrder(world.Tables);
        if (bosses.Count == 0)
            return SeaBossHuntState.NotStarted;

        var now = world.Now.ToUnixTimeSeconds();
        var (begin, end) = WindowOf(bosses[0], world.Now);
        return now < begin ? SeaBossHuntState.NotStarted
            : now < end ? SeaBossHuntState.Running
            : SeaBossHuntState.Ended;
    }

    private static void Begin(World world, SeaBossHunt hunt, List<BossChallenge> bosses, long begin)
    {
        hunt.Begin = begin;
        hunt.Engaged.Clear();
        hunt.Bosses = [.. bosses.Select((boss, i) => new SeaBossHunt.Quarry
        {
            BossId = boss.Id,
            MaxHp = Math.Max(1, SeaBossCommands.BossSide(world, boss).Ships.Sum(ship => ship.MaxHp) / SeaBossCommands.HpTimes * SeaBossCommands.PoolTimes),
            ShowTime = i == 0 ? begin : 0,
        })];
        foreach (var quarry in hunt.Bosses)
            quarry.Hp = quarry.MaxHp;

        hunt.Hunters = SeaBossHunters.Draw(world, begin);
    }

    /// <summary>
    /// The window that is running now, else the one that ended earlier today, else the next; in Unix seconds. An end
    /// at or before its begin lies on the next day.
    /// </summary>
    public static (long Begin, long End) WindowOf(BossChallenge boss, DateTimeOffset now)
    {
        var today = WorldCalendar.MidnightOf(World.DayOf(now));
        var windows = new List<(DateTimeOffset Begin, DateTimeOffset End)>();
        for (var day = -1; day <= 7; day++)
        {
            var date = today.AddDays(day);
            var weekday = date.DayOfWeek == DayOfWeek.Sunday ? 7 : (int)date.DayOfWeek;
            if (boss.Week.Count > 0 && !boss.Week.Contains(weekday))
                continue;

            var begin = date + TimeOf(boss.Starttime);
            var end = date + TimeOf(boss.Endtime);
            if (end <= begin)
                end = end.AddDays(1);

            windows.Add((begin, end));
        }

        var chosen = windows.FirstOrDefault(window => window.Begin <= now && now < window.End);
        if (chosen == default)
            chosen = windows.LastOrDefault(window => window.End <= now && window.End >= today);

        if (chosen == default)
            chosen = windows.FirstOrDefault(window => window.Begin > now);

        return (chosen.Begin.ToUnixTimeSeconds(), chosen.End.ToUnixTimeSeconds());
    }

    private static TimeSpan TimeOf(IReadOnlyList<int> hourMinute) =>
        new(hourMinute.ElementAtOrDefault(0), hourMinute.ElementAtOrDefault(1), 0);

    public static List<BossChallenge> InOrder(Tables tables) => InOrder(tables.VxBossChallenge.DataList);

    /// <summary>The bosses, each after the one it names in Pre.</summary>
    internal static List<BossChallenge> InOrder(IEnumerable<BossChallenge> bosses)
    {
        var left = bosses.ToList();
        var ordered = new List<BossChallenge>();
        var before = 0;
        while (left.Find(boss => boss.Pre == before) is { } next)
        {
            ordered.Add(next);
            left.Remove(next);
            before = next.Id;
        }

        ordered.AddRange(left);
        return ordered;
    }
}

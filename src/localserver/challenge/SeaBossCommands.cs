using cfg;

namespace Lanfan.LocalServer;

/// <summary>
/// The schedule of the public sea's bosses: a window of the days in each boss's Week, from its Starttime to its Endtime
/// of the server's day. The bosses come in Pre order, at full health until they can be fought.
/// </summary>
public static class SeaBossCommands
{
    public const int Waiting = 0;
    public const int Running = 1;
    public const int Ended = 2;

    private const int FullHealth = 10_000;
    private const string IdPrefix = "boss";

    [Command]
    public static Down.GonghaiBossUI Show(Up.GonghaiBossUI request, World world) => Describe(world);

    /// <summary>Where the boss's fleet lies.</summary>
    [Command]
    public static Down.GonghaiBossPos Locate(Up.GonghaiBossPos request, World world)
    {
        var boss = world.Tables.VxBossChallenge.GetOrDefault(request.BossId) ?? throw new Refusal(Status.BadRequest);
        var team = world.Tables.VxTeam.Get(boss.Teamid);
        Refusal.If(team.Bornpos.Count == 0, Status.BadRequest);
        return new() { BossId = boss.Id, Pos = new() { X = team.Bornpos[0].X, Y = team.Bornpos[0].Y } };
    }

    /// <summary>Tells the challenge hub whether the boss's window is open now.</summary>
    [On]
    public static void Answer(SeaBossActivityAsked asked, World world) =>
        asked.IsRunning = Describe(world).ActivityStatus == Running;

    public static Down.GonghaiBossUI Describe(World world)
    {
        var bosses = InOrder(world.Tables);
        var reply = new Down.GonghaiBossUI();
        if (bosses.Count == 0)
            return reply;

        var now = world.Now.ToUnixTimeSeconds();
        var (begin, end) = WindowOf(bosses[0], world.Now);
        reply.ActivityBegin = begin;
        reply.ActivityEnd = end;
        reply.ActivityStatus = now < begin ? Waiting : now < end ? Running : Ended;
        reply.CurrentBossId = bosses[0].Id;
        reply.BossList.Add(bosses.Select(boss => new Down.GonghaiBossInfo
        {
            BossId = boss.Id,
            HpPercent = FullHealth,
            ShowTime = begin,
        }));
        return reply;
    }

    /// <summary>The boss fleet while its window runs, on its team's map.</summary>
    public static IEnumerable<Down.SceneUserInfo> InSight(World world, int mapId, SeaLanes.Spot here, float range)
    {
        var schedule = Describe(world);
        if (schedule.ActivityStatus != Running || world.Tables.VxBossChallenge.GetOrDefault(schedule.CurrentBossId) is not { } boss)
            yield break;

        var team = world.Tables.VxTeam.Get(boss.Teamid);
        if (team.Bornmap != mapId || team.Bornpos.Count == 0)
            yield break;

        var at = new SeaLanes.Spot(team.Bornpos[0].X, team.Bornpos[0].Y);
        if (SeaCourse.Distance(at, here) > range)
            yield break;

        yield return new Down.SceneUserInfo
        {
            RoleId = $"{IdPrefix}{boss.Id}",
            Name = team.Name,
            Foo = 1,
            TeamId = team.Id,
            SceneInfo = new Down.SceneData { SceneType = SeaCourse.SeaScene, MapId = mapId, Pos = new() { X = at.X, Y = at.Y } },
            Power = (ulong)SeaRaiders.PowerOf(world, team),
            HpPercent = FullHealth,
        };
    }

    /// <summary>
    /// The window that is running now, else the one that ended earlier today, else the next; in Unix seconds. An end
    /// at or before its begin lies on the next day.
    /// </summary>
    public static (long Begin, long End) WindowOf(BossChallenge boss, DateTimeOffset now)
    {
        var zone = TimeSpan.FromHours(World.TimeZoneHours);
        var local = now.ToOffset(zone);
        var today = new DateTimeOffset(local.Date, zone);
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

    private static List<BossChallenge> InOrder(Tables tables) => InOrder(tables.VxBossChallenge.DataList);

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

using cfg;

namespace Lanfan.LocalServer;

/// <summary>
/// The rankings of the endless routes and the weakest fleet that cleared each barrier. Besides the players of this
/// world, each route is sailed by made-up captains, enough to fill three pages, who came as far as they did some time
/// before the route was first looked at.
/// </summary>
public static class EndlessBoards
{
    private const int Rivals = 27;
    private const long HourMs = 3_600_000;
    private const ulong PowerStep = 1500;

    /// <summary>Best progress first; of equal progress, whoever got there first.</summary>
    public static Down.EndlessRank RankOf(Role role, EndlessType route)
    {
        var world = role.World;
        var entries = RivalsOf(world, route).Captains
            .Select(rival => (rival.Name, rival.Power, rival.Reached, rival.AchievedMs, Number: 0L))
            .ToList();
        foreach (var player in world.Roles)
        {
            if (EndlessCommands.Reached(player, route.Id) is { Cleared: > 0 } reached)
                entries.Add((player.Profile.Name, player.PowerOf(FleetType.War), reached.Cleared, reached.AchievedMs, player.Number));
        }

        var ordered = entries.OrderByDescending(entry => entry.Reached).ThenBy(entry => entry.AchievedMs).ToList();
        var reply = new Down.EndlessRank { EndlessType = route.Id };
        foreach (var (entry, index) in ordered.Select((entry, index) => (entry, index)))
        {
            reply.List.Add(new Down.EndlessBoardEntry
            {
                Rank = index + 1,
                Rate = entry.Reached,
                UserName = entry.Name,
                Power = entry.Power,
                AchieveTime = entry.AchievedMs,
                TongGuan = entry.Reached >= route.Barriernum,
            });
            if (entry.Number == role.Number)
                (reply.SelfRank, reply.SelfRate, reply.SelfAchieveTime) = (index + 1, entry.Reached, entry.AchievedMs);
        }

        return reply;
    }

    public static Down.EndlessBarrierPreview PreviewOf(World world, EndlessType route)
    {
        RivalsOf(world, route);
        var records = world.State<EndlessRecords>();
        var reply = new Down.EndlessBarrierPreview { EndlessType = route.Id };
        foreach (var barrier in world.Tables.VxEndlessBarrier.DataList.Where(barrier => barrier.Belong == route.Id))
        {
            if (records.Of.GetValueOrDefault(barrier.Id) is { } record)
                reply.List.Add(new Down.LowestPowerRecord { Barrier = barrier.Id, UserName = record.Name, Power = record.Power });
        }

        return reply;
    }

    /// <summary>Keeps the role as the barrier's record when no weaker fleet has cleared it.</summary>
    public static void Record(Role role, EndlessBarrier barrier)
    {
        var world = role.World;
        RivalsOf(world, world.Tables.VxEndlessType.Get(barrier.Belong));
        Keep(world.State<EndlessRecords>(), barrier.Id, role.Profile.Name, role.PowerOf(FleetType.War));
    }

    private static void Keep(EndlessRecords records, int barrierId, string name, ulong power)
    {
        if (records.Of.GetValueOrDefault(barrierId) is not { } record || power < record.Power)
            records.Of[barrierId] = new EndlessRecords.Record { Name = name, Power = power };
    }

    /// <summary>
    /// A name for each made-up captain, men and women in turn, no two alike: a ranking that shows one captain twice
    /// reads as a fault. Each name joins parts of three rows; a join already taken moves on to the next one.
    /// </summary>
    private static List<string> RivalNames(IReadOnlyList<PlayerName> rows)
    {
        var names = new List<string>(Rivals);
        var taken = new HashSet<string>();
        var count = rows.Count;
        var joins = count * count * count;
        for (var i = 0; i < Rivals && count > 0; i++)
        {
            for (var join = i; join < i + joins; join++)
            {
                var (first, second, third) = (rows[join % count], rows[(join / count + join * 7 + 3) % count],
                    rows[(join / (count * count) + join * 5 + 1) % count]);
                var name = i % 2 == 0
                    ? first.Male1st + second.Male2nd + third.Male3rd
                    : first.Female1st + second.Female2nd + third.Female3rd;
                if (taken.Add(name))
                {
                    names.Add(name);
                    break;
                }
            }
        }

        return names;
    }

    /// <summary>The route's made-up captains, made once for the world with the records that they hold.</summary>
    private static EndlessRivals RivalsOf(World world, EndlessType route)
    {
        var key = $"{route.Id}";
        if (world.Find<EndlessRivals>(key) is { } known)
            return known;

        var rivals = world.State<EndlessRivals>(key);
        var names = RivalNames(world.Tables.VxPlayerName.DataList);
        var now = world.Now.ToUnixTimeMilliseconds();
        for (var i = 0; i < names.Count; i++)
        {
            var reached = Math.Max(1, route.Barriernum - i * route.Barriernum / Rivals);
            rivals.Captains.Add(new EndlessRivals.Captain
            {
                Name = names[i],
                Reached = reached,
                Power = (ulong)reached * PowerStep + (ulong)world.Random.Next(200, 2000),
                AchievedMs = now - (Rivals - i) * HourMs - world.Random.Next(0, 3_000_000),
            });
        }

        var records = world.State<EndlessRecords>();
        foreach (var barrier in world.Tables.VxEndlessBarrier.DataList.Where(barrier => barrier.Belong == route.Id))
        {
            foreach (var rival in rivals.Captains.Where(rival => rival.Reached >= barrier.Num))
                Keep(records, barrier.Id, rival.Name, rival.Power);
        }

        return rivals;
    }
}

/// <summary>The made-up captains of one endless route.</summary>
public sealed class EndlessRivals
{
    public List<Captain> Captains { get; set; } = [];

    public sealed class Captain
    {
        public string Name { get; set; } = "";
        public ulong Power { get; set; }
        public int Reached { get; set; }
        public long AchievedMs { get; set; }
    }
}

/// <summary>The weakest fleet that has cleared each barrier of the endless routes, by barrier id.</summary>
public sealed class EndlessRecords
{
    public Dictionary<int, Record> Of { get; set; } = [];

    public sealed class Record
    {
        public string Name { get; set; } = "";
        public ulong Power { get; set; }
    }
}

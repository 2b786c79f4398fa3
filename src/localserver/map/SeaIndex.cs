using cfg;

namespace Lanfan.LocalServer;

/// <summary>
/// The online fleets at sea, held in memory in square cells of the sea by where they are, so that finding those in a
/// fleet's sight looks at its neighbourhood and loads no other role. Each fleet's course is copied in when a
/// transaction that touched the role commits; what others see of it is described at most once a tick, and anew as soon
/// as its course changes. It also holds which fleets each role's client has been told of, and so who sees whom, so that
/// a fleet's news goes only to those: that lasts for a connection, so it is never stored. Guarded by the realm's turn,
/// like the world, and changed only once a transaction has committed.
/// </summary>
internal sealed class SeaIndex
{
    /// <summary>World units. A fleet's sight spans a few cells.</summary>
    private const float CellSize = 600;

    /// <summary>How long what others see of a fleet stands, but for its place, which is reckoned anew.</summary>
    private const long DescriptionMs = 1000;

    private readonly Dictionary<long, Fleet> fleets = [];
    private readonly Dictionary<Cell, HashSet<long>> cells = [];
    private static readonly HashSet<string> Nothing = [];

    private readonly Dictionary<string, HashSet<long>> watchers = [];
    private readonly Dictionary<long, HashSet<string>> seen = [];
    private readonly Dictionary<long, string> ids = [];
    private long binnedAtMs;
    private int fastest = SeaCourse.Speed;

    public static SeaIndex Of(World world) => world.Realm.Memory<SeaIndex>();

    /// <summary>Copies a role's course in, or takes the fleet out if it is offline or in a city.</summary>
    /// <param name="id">The role's secret id, by which its connection is found.</param>
    public void Track(long number, string id, Voyage? voyage, bool isOnline)
    {
        if (isOnline)
            ids[number] = id;
        else
            Forget(number);

        if (!isOnline || voyage is not { IsAtSea: true, MapId: > 0 })
        {
            Remove(number);
            return;
        }

        if (fleets.TryGetValue(number, out var fleet) && fleet.Sails(voyage))
            return;

        Remove(number);
        fleet = new Fleet(number, Copy(voyage));
        fleets[number] = fleet;
        fastest = Math.Max(fastest, voyage.Speed);
        Bin(fleet);
    }

    /// <summary>The id by which other clients know a fleet of the index: its role's number, as text.</summary>
    public string PublicIdOf(long number) => fleets[number].PublicId;

    /// <summary>The secret id of an online role that a transaction has touched, or null.</summary>
    public string? IdOf(long number) => ids.GetValueOrDefault(number);

    /// <summary>Forgets what a role's client has seen, and the role's id, as its connection ends.</summary>
    public void Forget(long number)
    {
        ids.Remove(number);
        Change(number, [], [.. SeenBy(number)]);
    }

    public void Remove(long number)
    {
        if (!fleets.Remove(number, out var fleet))
            return;

        if (cells.TryGetValue(fleet.Cell, out var members) && members.Remove(number) && members.Count == 0)
            cells.Remove(fleet.Cell);
    }

    /// <summary>The numbers of the other fleets on a map within a range of a point.</summary>
    public List<long> Around(long number, int mapId, SeaLanes.Spot here, float range, long nowMs)
    {
        // Fleets sail on between two binnings, so the cells looked at reach as far beyond the range as they can have.
        if (Math.Abs(nowMs - binnedAtMs) >= DescriptionMs)
            Rebin(nowMs);

        var reach = range + (fastest * Math.Abs(nowMs - binnedAtMs) / 1000f) + 1;
        var (low, high) = (CellOf(mapId, here.X - reach, here.Y - reach), CellOf(mapId, here.X + reach, here.Y + reach));
        var found = new List<long>();
        for (var x = low.X; x <= high.X; x++)
        {
            for (var y = low.Y; y <= high.Y; y++)
            {
                if (!cells.TryGetValue(new Cell(mapId, x, y), out var members))
                    continue;

                foreach (var other in members)
                {
                    if (other != number && SeaCourse.Distance(PositionOf(fleets[other].Course, nowMs), here) <= range)
                        found.Add(other);
                }
            }
        }

        found.Sort();
        return found;
    }

    /// <summary>What others see of a fleet now, described again only if its description is old or its course new.</summary>
    public Down.SceneUserInfo Describe(long number, World world)
    {
        var now = world.NowMs();
        var fleet = fleets[number];
        if (fleet.Description is null || Math.Abs(now - fleet.DescribedAtMs) >= DescriptionMs)
        {
            fleet.Description = world.FindRole(number)!.DescribeAtSea();
            fleet.DescribedAtMs = now;
        }

        // Its place and what is left of its course are as they are now.
        var seen = fleet.Description.Clone();
        var (position, ahead) = fleet.Course.Progress(now);
        seen.SceneInfo.Pos = new() { X = position.X, Y = position.Y };
        seen.SceneInfo.Route.Clear();
        seen.SceneInfo.Route.Add(ahead.Select(spot => new Down.Pos { X = spot.X, Y = spot.Y }));
        if (seen.SceneInfo.Status is SeaCourse.Idle or SeaCourse.Moving)
            seen.SceneInfo.Status = ahead.Count > 0 ? SeaCourse.Moving : SeaCourse.Idle;

        return seen;
    }

    /// <summary>Takes a fresh description of a fleet, as its watchers have been told of it.</summary>
    public void Described(long number, Down.SceneUserInfo description, long nowMs)
    {
        if (fleets.TryGetValue(number, out var fleet))
            (fleet.Description, fleet.DescribedAtMs) = (description.Clone(), nowMs);
    }

    /// <summary>The fleets of which a role's client has been told, as committed.</summary>
    public IReadOnlySet<string> SeenBy(long watcher) => seen.TryGetValue(watcher, out var ids) ? ids : Nothing;

    /// <summary>Notes that a role's client has been told of some fleets, and no longer sees others.</summary>
    public void Change(long watcher, IEnumerable<string> come, IEnumerable<string> gone)
    {
        if (!seen.TryGetValue(watcher, out var ids))
            seen[watcher] = ids = [];

        foreach (var id in gone)
        {
            ids.Remove(id);
            if (watchers.TryGetValue(id, out var set) && set.Remove(watcher) && set.Count == 0)
                watchers.Remove(id);
        }

        foreach (var id in come)
        {
            ids.Add(id);
            if (!watchers.TryGetValue(id, out var set))
                watchers[id] = set = [];

            set.Add(watcher);
        }

        if (ids.Count == 0)
            seen.Remove(watcher);
    }

    /// <summary>The roles whose clients have been told of a fleet, by number.</summary>
    public List<long> WatchersOf(string id) => watchers.TryGetValue(id, out var set) ? [.. set.Order()] : [];

    private static Voyage Copy(Voyage voyage) => new()
    {
        MapId = voyage.MapId,
        CityId = voyage.CityId,
        From = voyage.From,
        Route = [.. voyage.Route],
        SetOutMs = voyage.SetOutMs,
        Speed = voyage.Speed,
    };

    /// <summary>Where a course has brought its fleet, as <see cref="Voyage.Progress"/> has it, without making a list.</summary>
    private static SeaLanes.Spot PositionOf(Voyage course, long nowMs)
    {
        var (from, distance) = (course.From, course.Speed * Math.Max(0, nowMs - course.SetOutMs) / 1000f);
        foreach (var corner in course.Route)
        {
            var leg = SeaCourse.Distance(from, corner);
            if (distance < leg)
            {
                var share = distance / leg;
                return new SeaLanes.Spot(from.X + ((corner.X - from.X) * share), from.Y + ((corner.Y - from.Y) * share));
            }

            distance -= leg;
            from = corner;
        }

        return from;
    }

    private static Cell CellOf(int mapId, float x, float y) =>
        new(mapId, (int)MathF.Floor(x / CellSize), (int)MathF.Floor(y / CellSize));

    private void Rebin(long nowMs)
    {
        binnedAtMs = nowMs;
        foreach (var fleet in fleets.Values)
        {
            if (cells.TryGetValue(fleet.Cell, out var members) && members.Remove(fleet.Number) && members.Count == 0)
                cells.Remove(fleet.Cell);

            Bin(fleet);
        }

    }

    private void Bin(Fleet fleet)
    {
        // Where it was at the last binning, as all the others are; a search reaches as far as any has sailed since.
        var at = PositionOf(fleet.Course, binnedAtMs);
        fleet.Cell = CellOf(fleet.Course.MapId, at.X, at.Y);
        if (!cells.TryGetValue(fleet.Cell, out var members))
            cells[fleet.Cell] = members = [];

        members.Add(fleet.Number);
    }

    private readonly record struct Cell(int MapId, int X, int Y);

    private sealed class Fleet(long number, Voyage course)
    {
        public long Number { get; } = number;

        public Voyage Course { get; } = course;

        public string PublicId { get; } = $"{number}";

        public Cell Cell { get; set; }

        public Down.SceneUserInfo? Description { get; set; }

        public long DescribedAtMs { get; set; }

        public bool Sails(Voyage voyage) =>
            Course.MapId == voyage.MapId && Course.CityId == voyage.CityId && Course.From == voyage.From
            && Course.SetOutMs == voyage.SetOutMs && Course.Speed == voyage.Speed && Course.Route.SequenceEqual(voyage.Route);
    }
}

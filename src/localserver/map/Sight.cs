namespace Lanfan.LocalServer;

/// <summary>
/// Who sees whom: the fleets at sea on one map within the range of the variable "view". A client is told when a fleet
/// comes into sight or leaves it, and when a fleet that it sees sets a new course. Other players' fleets are found in
/// the <see cref="SeaIndex"/>, so a role's tick loads only the fleets that have newly come into its sight.
/// </summary>
internal static class Sight
{
    private const string RangeVariable = "view";

    [Command]
    public static Down.SyncPlayerAoi Sync(Up.SyncPlayerAoi request, Role role) => new()
    {
        SceneType = SeaCourse.SeaScene,
        MapId = role.Voyage.MapId,
        PlayerList = { LookAround(role) },
    };

    /// <summary>The whole record of a fleet in sight, or of the player's own.</summary>
    [Command]
    public static Down.SceneUserInfo Look(Up.SceneUserInfo request, Role role)
    {
        if (request.RoleId == $"{role.Number}")
            return role.DescribeAtSea();

        var fleet = InSight(role).FirstOrDefault(fleet => fleet.Id == request.RoleId)
            ?? throw new Refusal(MapStatus.OutOfSight);
        return fleet.Describe();
    }

    /// <summary>A new connection starts with a client that has seen nothing.</summary>
    [On]
    public static void Forget(RoleConnected connected, Role role)
    {
        var record = role.State<SightRecord>();
        Unsee(role, record.Seen);
        record.Seen.Clear();
    }

    /// <summary>A fleet whose role has gone is out of everyone's sight at the next tick.</summary>
    [On]
    public static void Leave(RoleDisconnected disconnected, Role role) => SeaIndex.Of(role.World).Remove(role.Number);

    /// <summary>Keeps the index of the sea up to date with the course of every role that a transaction has touched.</summary>
    [On(Order = int.MaxValue)]
    public static void Track(Committing committing, Role role, World world)
    {
        var voyage = world.Records.Find<Voyage>(role.Number, key: "");
        var isOnline = role.IsOnline;
        world.AfterCommit.Add(() => SeaIndex.Of(world).Track(role.Number, voyage, isOnline));
    }

    [On]
    public static void Refresh(RoleTick tick, Role role)
    {
        var record = role.State<SightRecord>();
        var fleets = InSight(role);
        var ids = fleets.Select(fleet => fleet.Id).ToList();
        var seen = record.Seen.ToHashSet();
        var mapId = role.Voyage.MapId;
        var gone = record.Seen.Except(ids).ToList();
        if (gone.Count > 0)
            role.Push(new Down.PlayerLeaveAoi { RoleList = { gone }, SceneType = SeaCourse.SeaScene, MapId = mapId });

        var come = fleets.Where(fleet => !seen.Contains(fleet.Id)).ToList();
        if (come.Count > 0)
            role.Push(new Down.PlayerJoinAoi { PlayerList = { come.Select(fleet => fleet.Describe()) }, SceneType = SeaCourse.SeaScene, MapId = mapId });

        if (gone.Count == 0 && come.Count == 0)
            return;

        Unsee(role, gone);
        SeaIndex.Of(role.World).Sees(role.Number, ids);
        record.Seen = ids;
    }

    /// <summary>Every fleet in sight of a role's, which from now on it counts as seen.</summary>
    public static List<Down.SceneUserInfo> LookAround(Role role)
    {
        var fleets = InSight(role);
        var record = role.State<SightRecord>();
        List<string> ids = [.. fleets.Select(fleet => fleet.Id)];
        Unsee(role, record.Seen.Except(ids));
        record.Seen = ids;
        SeaIndex.Of(role.World).Sees(role.Number, ids);
        return [.. fleets.Select(fleet => fleet.Describe())];
    }

    /// <summary>Tells whoever sees a role's fleet of its new course.</summary>
    public static void TellWatchers(Role role)
    {
        var id = $"{role.Number}";
        Down.SceneUserInfo? record = null;
        foreach (var watcher in Watchers(role, id))
            watcher.Push(record ??= role.DescribeAtSea());

        if (record is not null)
        {
            var (world, now) = (role.World, role.World.NowMs());
            world.AfterCommit.Add(() => SeaIndex.Of(world).Described(role.Number, record, now));
        }
    }

    /// <summary>Takes a role's fleet out of sight, as it enters a city or leaves the map.</summary>
    public static void Vanish(Role role)
    {
        var id = $"{role.Number}";
        var mapId = role.Voyage.MapId;
        foreach (var watcher in Watchers(role, id))
        {
            watcher.State<SightRecord>().Seen.Remove(id);
            Unsee(watcher, [id]);
            watcher.Push(new Down.PlayerLeaveAoi { RoleList = { id }, SceneType = SeaCourse.SeaScene, MapId = mapId });
        }

        var record = role.State<SightRecord>();
        Unsee(role, record.Seen);
        record.Seen.Clear();
    }

    /// <summary>
    /// Tells the index that a client no longer sees some fleets, once that is committed: until then it may still be
    /// undone, and the index must know of every watcher that a record names.
    /// </summary>
    private static void Unsee(Role watcher, IEnumerable<string> ids)
    {
        var (world, number, gone) = (watcher.World, watcher.Number, ids.ToList());
        world.AfterCommit.Add(() => SeaIndex.Of(world).Unsees(number, gone));
    }

    /// <summary>The online roles whose clients have been told of a fleet.</summary>
    private static IEnumerable<Role> Watchers(Role role, string id) => SeaIndex.Of(role.World).WatchersOf(id)
        .Where(number => number != role.Number)
        .Select(number => role.World.FindRole(number))
        .OfType<Role>()
        .Where(other => other.IsOnline && other.State<SightRecord>().Seen.Contains(id));

    /// <summary>The fleets in sight of a role's: other players' from the index, then the server's own.</summary>
    private static List<Sighting> InSight(Role role)
    {
        var world = role.World;
        var voyage = role.Voyage;
        if (!voyage.IsAtSea)
            return [];

        var here = role.Position;
        float range = world.Var(RangeVariable);
        var index = SeaIndex.Of(world);
        var players = index.Around(role.Number, voyage.MapId, here, range, world.NowMs())
            .Select(number => new Sighting($"{number}", () => index.Describe(number, world)));
        var others = Merchants.InSight(world, voyage.MapId, here, range)
            .Concat(SeaRaiders.InSight(world, voyage.MapId, here, range))
            .Select(fleet => new Sighting(fleet.RoleId, () => fleet));
        return [.. players, .. others];
    }

    /// <summary>A fleet in sight, described only if its client is to be told of it.</summary>
    private sealed record Sighting(string Id, Func<Down.SceneUserInfo> Describe);
}

/// <summary>The fleets of which a role's client has been told.</summary>
public sealed class SightRecord
{
    public List<string> Seen = [];
}

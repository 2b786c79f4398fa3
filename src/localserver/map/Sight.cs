using Google.Protobuf;

namespace Lanfan.LocalServer;

/// <summary>
/// Who sees whom: the fleets at sea on one map within the range of the variable "view". A client is told when a fleet
/// comes into sight or leaves it, and when a fleet that it sees sets a new course. Other players' fleets are found in
/// the <see cref="SeaIndex"/>, which also holds what each client has been told of, so a role's tick loads only the
/// fleets that have newly come into its sight, and a fleet's news is written once for all who see it.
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

        var fleets = InSight(role);
        var found = fleets.FindIndex(fleet => fleet.Id == request.RoleId);
        Refusal.If(found < 0, MapStatus.OutOfSight);
        return fleets[found].Describe(role.World);
    }

    /// <summary>A new connection starts with a client that has seen nothing.</summary>
    [On]
    public static void Forget(RoleConnected connected, Role role) => Change(role, [], SeenBy(role));

    /// <summary>A fleet whose role has gone is out of everyone's sight at the next tick.</summary>
    [On]
    public static void Leave(RoleDisconnected disconnected, Role role, World world) =>
        world.AfterCommit.Add(() => SeaIndex.Of(world).Forget(role.Number));

    /// <summary>Keeps the index of the sea up to date with the course of every role that a transaction has touched.</summary>
    [On(Order = int.MaxValue)]
    public static void Track(Committing committing, Role role, World world)
    {
        // A course that this transaction has not read it has not changed either, but a fleet's first one is read.
        var index = SeaIndex.Of(world);
        if (!world.Records.Holds<Voyage>(role.Number, key: "") && role.IsOnline && index.IdOf(role.Number) is not null)
            return;

        var voyage = world.Records.Find<Voyage>(role.Number, key: "");
        var (number, id, isOnline) = (role.Number, role.Id, role.IsOnline);
        world.AfterCommit.Add(() => index.Track(number, id, voyage, isOnline));
    }

    [On]
    public static void Refresh(RoleTick tick, Role role)
    {
        // What is committed, which no change of this transaction touches before its end.
        var fleets = InSight(role);
        var seen = SeaIndex.Of(role.World).SeenBy(role.Number);
        var mapId = role.Voyage.MapId;
        var come = fleets.Where(fleet => !seen.Contains(fleet.Id)).ToList();
        var hasGone = fleets.Count - come.Count < seen.Count;
        List<string> gone = hasGone ? [.. seen.Except(fleets.Select(fleet => fleet.Id))] : [];
        if (gone.Count > 0)
            role.Push(new Down.PlayerLeaveAoi { RoleList = { gone }, SceneType = SeaCourse.SeaScene, MapId = mapId });

        if (come.Count > 0)
            role.Push(new Down.PlayerJoinAoi
            {
                PlayerList = { come.Select(fleet => fleet.Describe(role.World)) },
                SceneType = SeaCourse.SeaScene,
                MapId = mapId,
            });

        Change(role, come.Select(fleet => fleet.Id), gone);
    }

    /// <summary>Every fleet in sight of a role's, which from now on it counts as seen.</summary>
    public static List<Down.SceneUserInfo> LookAround(Role role)
    {
        var fleets = InSight(role);
        var ids = fleets.Select(fleet => fleet.Id).ToList();
        Change(role, ids, SeenBy(role).Except(ids));
        return [.. fleets.Select(fleet => fleet.Describe(role.World))];
    }

    /// <summary>Tells whoever sees a role's fleet of its new course.</summary>
    public static void TellWatchers(Role role)
    {
        var (world, number) = (role.World, role.Number);
        var watchers = Watchers(role);
        if (watchers.Count == 0)
            return;

        var record = role.DescribeAtSea();
        Tell(world, watchers, record);
        var now = world.NowMs();
        world.AfterCommit.Add(() => SeaIndex.Of(world).Described(number, record, now));
    }

    /// <summary>Takes a role's fleet out of sight, as it enters a city or leaves the map.</summary>
    public static void Vanish(Role role)
    {
        var (world, id) = (role.World, $"{role.Number}");
        var watchers = Watchers(role);
        Tell(world, watchers, new Down.PlayerLeaveAoi { RoleList = { id }, SceneType = SeaCourse.SeaScene, MapId = role.Voyage.MapId });
        world.AfterCommit.Add(() =>
        {
            var index = SeaIndex.Of(world);
            watchers.ForEach(watcher => index.Change(watcher, [], [id]));
        });
        Change(role, [], SeenBy(role));
    }

    /// <summary>What a role's client has been told of, as committed; a copy, since it changes after the commit.</summary>
    private static HashSet<string> SeenBy(Role role) => [.. SeaIndex.Of(role.World).SeenBy(role.Number)];

    /// <summary>
    /// Changes what a role's client has been told of once that is committed: until then it may still be undone.
    /// </summary>
    private static void Change(Role watcher, IEnumerable<string> come, IEnumerable<string> gone)
    {
        var (world, number, added, removed) = (watcher.World, watcher.Number, come.ToList(), gone.ToList());
        if (added.Count > 0 || removed.Count > 0)
            world.AfterCommit.Add(() => SeaIndex.Of(world).Change(number, added, removed));
    }

    /// <summary>The other online roles whose clients have been told of a role's fleet, by number.</summary>
    private static List<long> Watchers(Role role) =>
        [.. SeaIndex.Of(role.World).WatchersOf($"{role.Number}").Where(number => number != role.Number)];

    /// <summary>Sends one message to the clients of many roles, written once, after the commit.</summary>
    private static void Tell(World world, List<long> watchers, IMessage message)
    {
        var index = SeaIndex.Of(world);
        byte[]? frame = null;
        foreach (var number in watchers)
        {
            if (index.IdOf(number) is not { } id || world.Realm.Gateway.SessionOf(id) is not { } session)
                continue;

            frame ??= DownFrame.Write(message);
            world.AfterCommit.Add(() => session.Send(frame));
        }
    }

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
        var players = index.Around(role.Number, voyage.MapId, here, range, world.NowMs());
        var others = Merchants.InSight(world, voyage.MapId, here, range)
            .Concat(SeaRaiders.InSight(world, voyage.MapId, here, range))
            .Concat(SeaBossView.InSight(world, voyage.MapId, here, range));
        var fleets = new List<Sighting>(players.Count);
        foreach (var number in players)
            fleets.Add(new Sighting(index.PublicIdOf(number), number, Fleet: null));

        foreach (var fleet in others)
            fleets.Add(new Sighting(fleet.RoleId, Number: 0, fleet));

        return fleets;
    }

    /// <summary>
    /// A fleet in sight: another player's, described only if its client is to be told of it, or one of the server's own.
    /// </summary>
    private readonly record struct Sighting(string Id, long Number, Down.SceneUserInfo? Fleet)
    {
        public Down.SceneUserInfo Describe(World world) => Fleet ?? SeaIndex.Of(world).Describe(Number, world);
    }
}

namespace Lanfan.LocalServer;

/// <summary>
/// Who sees whom: the fleets at sea on one map within the range of the variable "view". A client is told when a fleet
/// comes into sight or leaves it, and when a fleet that it sees sets a new course.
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

        return FleetsAround(role).FirstOrDefault(fleet => fleet.RoleId == request.RoleId)
            ?? throw new Refusal(MapStatus.OutOfSight);
    }

    /// <summary>A new connection starts with a client that has seen nothing.</summary>
    [On]
    public static void Forget(RoleConnected connected, Role role) => role.State<SightRecord>().Seen.Clear();

    [On]
    public static void Refresh(RoleTick tick, Role role)
    {
        var record = role.State<SightRecord>();
        var fleets = FleetsAround(role);
        var ids = fleets.Select(fleet => fleet.RoleId).ToList();
        var mapId = role.Voyage.MapId;
        var gone = record.Seen.Except(ids).ToList();
        if (gone.Count > 0)
            role.Push(new Down.PlayerLeaveAoi { RoleList = { gone }, SceneType = SeaCourse.SeaScene, MapId = mapId });

        var come = fleets.Where(fleet => !record.Seen.Contains(fleet.RoleId)).ToList();
        if (come.Count > 0)
            role.Push(new Down.PlayerJoinAoi { PlayerList = { come }, SceneType = SeaCourse.SeaScene, MapId = mapId });

        record.Seen = ids;
    }

    /// <summary>Every fleet in sight of a role's, which from now on it counts as seen.</summary>
    public static List<Down.SceneUserInfo> LookAround(Role role)
    {
        var fleets = FleetsAround(role);
        role.State<SightRecord>().Seen = [.. fleets.Select(fleet => fleet.RoleId)];
        return fleets;
    }

    /// <summary>Tells whoever sees a role's fleet of its new course.</summary>
    public static void TellWatchers(Role role)
    {
        var id = $"{role.Number}";
        Down.SceneUserInfo? record = null;
        foreach (var watcher in Watchers(role, id))
            watcher.Push(record ??= role.DescribeAtSea());
    }

    /// <summary>Takes a role's fleet out of sight, as it enters a city or leaves the map.</summary>
    public static void Vanish(Role role)
    {
        var id = $"{role.Number}";
        var mapId = role.Voyage.MapId;
        foreach (var watcher in Watchers(role, id))
        {
            watcher.State<SightRecord>().Seen.Remove(id);
            watcher.Push(new Down.PlayerLeaveAoi { RoleList = { id }, SceneType = SeaCourse.SeaScene, MapId = mapId });
        }

        role.State<SightRecord>().Seen.Clear();
    }

    private static IEnumerable<Role> Watchers(Role role, string id) => role.World.OnlineRoles
        .Where(other => other.Number != role.Number && other.State<SightRecord>().Seen.Contains(id));

    private static List<Down.SceneUserInfo> FleetsAround(Role role)
    {
        var world = role.World;
        var voyage = role.Voyage;
        if (!voyage.IsAtSea)
            return [];

        var here = role.Position;
        float range = world.Var(RangeVariable);
        var players = world.OnlineRoles
            .Where(other => other.Number != role.Number)
            .Where(other => other.Voyage is { IsAtSea: true } seen && seen.MapId == voyage.MapId)
            .Where(other => SeaCourse.Distance(other.Position, here) <= range)
            .Select(other => other.DescribeAtSea());
        return [.. players, .. Merchants.InSight(world, voyage.MapId, here, range), .. SeaRaiders.InSight(world, voyage.MapId, here, range),
            .. SeaBossCommands.InSight(world, voyage.MapId, here, range)];
    }
}

/// <summary>The fleets of which a role's client has been told.</summary>
public sealed class SightRecord
{
    public List<string> Seen = [];
}

using cfg;

namespace Lanfan.LocalServer;

/// <summary>
/// How the fleets of treasure hunting are shown at sea: a team of the tables, still at its point, with its ships' fight
/// value as its power.
/// </summary>
internal static class TreasureRoles
{
    private const int NpcFleet = 1;
    private const int AtSea = 1;

    public static Down.SceneUserInfo Describe(
        World world, string roleId, int teamId, int mapId, SeaLanes.Spot at, long leaveTime)
    {
        var team = world.Tables.VxTeam.GetOrDefault(teamId);
        var scene = new Down.SceneData { SceneType = AtSea, MapId = mapId, Pos = new Down.Pos { X = at.X, Y = at.Y } };
        scene.ShipList.AddRange(team?.SingleShip ?? []);
        return new Down.SceneUserInfo
        {
            RoleId = roleId,
            Name = team?.Name ?? "",
            Foo = NpcFleet,
            TeamId = teamId,
            Power = team is null ? 0 : (ulong)SeaRaiders.PowerOf(world, team),
            SceneInfo = scene,
            GonghaiStatus = new Down.GonghaiStatus(),
            LeaveTime = leaveTime,
        };
    }
}

using cfg;

namespace Lanfan.LocalServer;

/// <summary>
/// Takes the routes that the fleet sets out on and its arrivals. The server has no path finder: it checks that a
/// route starts where the fleet is and stays on the map, and reckons the fleet's place from the clock.
/// </summary>
internal static class VoyageCommands
{
    /// <summary>More corners than any planned path has.</summary>
    private const int MostCorners = 64;

    /// <summary>How near a door or a harbour a fleet must be put when it is freed or leaves a city.</summary>
    private const float PlacementSlack = 30;

    [On]
    public static void Enter(Down.PlayGame snapshot, Role role) => snapshot.SceneInfo = role.DescribeVoyage();

    [Command]
    public static Down.SceneData Describe(Up.SceneData request, Role role) => role.DescribeVoyage();

    [Command]
    public static Down.SetShipRoute SetRoute(Up.SetShipRoute request, Role role, World world)
    {
        var voyage = role.Voyage;
        Refusal.Unless(request.MapId == voyage.MapId, MapStatus.OtherMap);
        Refusal.Unless(voyage.IsAtSea, MapStatus.InCity);
        var map = world.Tables.VxMap.Get(voyage.MapId);
        Refusal.Unless(request.Route.Count is >= 1 and <= MostCorners, MapStatus.BadRoute);
        Refusal.Unless(request.Route.All(point => IsOnMap(map, point)), MapStatus.BadRoute);

        var route = request.Route.Select(SeaCourse.SpotOf).ToList();
        var isThere = voyage.MayBeAt(route[0], world.NowMs(), Voyages.PositionSlack);
        Refusal.Unless(isThere || IsPlacement(world, map, route), MapStatus.NotThere);

        voyage.SetOut(route[0], route.Skip(1), world.NowMs());
        Sight.TellWatchers(role);
        return new() { SceneInfo = role.DescribeVoyage() };
    }

    [Command]
    public static Down.ArrivePos Arrive(Up.ArrivePos request, Role role, World world)
    {
        var voyage = role.Voyage;
        Refusal.Unless(request.MapId == voyage.MapId, MapStatus.OtherMap);
        Refusal.Unless(voyage.IsAtSea, MapStatus.InCity);

        var now = world.NowMs();
        var reckoned = role.Position;
        var reported = request.NewPos is { } pos ? SeaCourse.SpotOf(pos) : reckoned;
        var distance = SeaCourse.Distance(reported, reckoned);
        voyage.SetOut(voyage.MayBeAt(reported, now, Voyages.PositionSlack) ? reported : reckoned, [], now);
        Sight.TellWatchers(role);
        return new() { SceneInfo = role.DescribeVoyage(), Time = now, Distance = distance, TimeGap = now - request.Time };
    }

    private static bool IsOnMap(Map map, Up.Pos point) =>
        float.IsFinite(point.X) && float.IsFinite(point.Y)
        && point.X >= map.Wallscalse[0] && point.X <= map.Wallscalse[1]
        && point.Y <= map.Wallscalse[2] && point.Y >= map.Wallscalse[3];

    /// <summary>
    /// A fleet that is put somewhere without a journey, as after leaving a city or when the player frees one that is
    /// stuck, goes to a door or a harbour of its map.
    /// </summary>
    private static bool IsPlacement(World world, Map map, List<SeaLanes.Spot> route)
    {
        var spot = route[0];
        if (route.Any(corner => corner != spot))
            return false;

        var harbours = world.Tables.VxCity.DataList
            .Where(city => city.Belongmap == map.Id)
            .SelectMany(city => new[] { city.Leavepos, city.Findpos });
        return harbours.Concat(map.TransferList.Select(door => door.Transfer))
            .Any(place => SeaCourse.Distance(SeaCourse.SpotOf(place), spot) <= PlacementSlack);
    }
}

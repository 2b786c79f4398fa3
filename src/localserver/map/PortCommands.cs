/*
 * Moves a role's fleet between sea and city and from map to map by changing its Voyage. Each
 * command makes all its checks before it changes anything, then describes the new state in its
 * reply. Enter and Pass need a fleet at sea and close enough to the city or door, while Leave
 * needs one lying in the named city.
 */
namespace Lanfan.LocalServer;

/// <summary>Enters and leaves cities, and passes the doors from one map to the next.</summary>
internal static class PortCommands
{
    private const string DoorRangeVariable = "transferrange";

    [Command]
    public static Down.EnterCity Enter(Up.EnterCity request, Role role, World world)
    {
        var voyage = role.Voyage;
        var city = world.Tables.VxCity.GetOrDefault(request.CityId) ?? throw new Refusal(Status.BadRequest);
        Refusal.Unless(city.Belongmap == voyage.MapId, MapStatus.OtherMap);
        Refusal.Unless(voyage.IsAtSea, MapStatus.InCity);
        var distance = SeaCourse.Distance(role.Position, SeaCourse.SpotOf(city.Findpos));
        // The slack widens the city's own range, and the limit itself is already too far: with a
        // range of 100 and a slack of 20, a distance of 120 is refused.
        Refusal.Unless(distance < city.Range + Voyages.PositionSlack, MapStatus.NotThere);

        voyage.Settle(world.NowMs());
        voyage.CityId = city.Id;
        Sight.Vanish(role);
        role.UnloadTreasures();
        return new() { SceneInfo = role.DescribeVoyage(), GonghaiStatus = role.DescribeTreasures() };
    }

    [Command]
    public static Down.LeaveCity Leave(Up.LeaveCity request, Role role, World world)
    {
        var voyage = role.Voyage;
        // The test for 0 keeps a request that names city 0 from passing when the fleet is in no
        // city.
        Refusal.Unless(voyage.CityId != 0 && voyage.CityId == request.CityId, MapStatus.NotInCity);
        var city = world.Tables.VxCity.Get(voyage.CityId);
        voyage.CityId = 0;
        // The empty route leaves the fleet resting at the city's exit point until a course is set.
        voyage.SetOut(SeaCourse.SpotOf(city.Leavepos), [], world.NowMs());
        return new()
        {
            SceneInfo = role.DescribeVoyage(),
            SceneType = SeaCourse.SeaScene,
            MapId = voyage.MapId,
            PlayerList = { Sight.LookAround(role) },
        };
    }

    [Command]
    public static Down.EnterMap Pass(Up.EnterMap request, Role role, World world)
    {
        var voyage = role.Voyage;
        Refusal.Unless(voyage.IsAtSea, MapStatus.InCity);
        // Only doors of the map where the fleet is now are searched, so a map without a direct
        // door is refused.
        var door = world.Tables.VxMap.Get(voyage.MapId).TransferList.FirstOrDefault(door => door.Targetmap == request.MapId)
            ?? throw new Refusal(Status.BadRequest);
        var distance = SeaCourse.Distance(role.Position, SeaCourse.SpotOf(door.Transfer));
        Refusal.Unless(distance < world.Var(DoorRangeVariable) + Voyages.PositionSlack, MapStatus.NotThere);

        // Called while the voyage still holds the old map and place, which the next two lines
        // overwrite.
        Sight.Vanish(role);
        voyage.MapId = door.Targetmap;
        voyage.SetOut(SeaCourse.SpotOf(door.Transferpos), [], world.NowMs());
        return new() { SceneInfo = role.DescribeVoyage(), GonghaiStatus = role.DescribeTreasures() };
    }
}

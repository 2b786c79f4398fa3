/*
 * Exercises sailing and sight on the sea map through client requests, with the test clock deciding
 * how far a fleet has come. Distances follow from a speed of 55 units a second, so places can be
 * worked out and compared exactly. Most tests first send PlayGame to learn where the fleet lies,
 * because a route has to begin there. What other players do reaches a client as pushes, which
 * TakePushes hands over and clears.
 */
using cfg;

namespace Lanfan.LocalServer.Tests;

/// <summary>Routes, arrivals, cities and doors, and the fleets in sight.</summary>
public sealed class VoyageTests : ServerTest
{
    private const int HomeMap = 1;

    [Fact]
    public void A_fleet_sails_by_the_clock_and_keeps_its_place_over_a_restart()
    {
        var client = Connect();
        var start = client.Ask<Down.PlayGame>(new Up.PlayGame()).SceneInfo;
        // A new role starts at sea, shown by city 0, at the leaving point of city 101.
        Assert.Equal((HomeMap, 0, SeaCourse.Idle), (start.MapId, start.CityId, start.Status));
        var leaving = City(101).Leavepos;
        Assert.Equal((leaving.X, leaving.Y), (start.Pos.X, start.Pos.Y));

        var (x, y) = (start.Pos.X, start.Pos.Y);
        var sailing = client.Ask<Down.SetShipRoute>(Route(HomeMap, (x, y), (x + 110, y), (x + 110, y - 110))).SceneInfo;
        // Three points were sent but two remain, since the starting point is not kept as a goal.
        Assert.Equal((SeaCourse.Moving, 2), (sailing.Status, sailing.Route.Count));

        Clock.Advance(TimeSpan.FromSeconds(3));
        var halfway = client.Ask<Down.SceneData>(new Up.SceneData());
        // Three seconds make 165 units: 110 along the first leg and 55 up the second, with one
        // point still ahead.
        Assert.Equal((x + 110, y - 55, 1), (halfway.Pos.X, halfway.Pos.Y, halfway.Route.Count));

        Restart();
        // One second of the 220 units was left at the restart; the extra time shows that the fleet
        // stops at its last point.
        Clock.Advance(TimeSpan.FromSeconds(10));
        var arrived = Connect(client.RoleId).Ask<Down.PlayGame>(new Up.PlayGame()).SceneInfo;
        Assert.Equal((x + 110, y - 110, SeaCourse.Idle), (arrived.Pos.X, arrived.Pos.Y, arrived.Status));
    }

    [Fact]
    public void A_route_must_start_where_the_fleet_is_and_stay_on_the_map()
    {
        var client = Connect();
        var start = client.Ask<Down.PlayGame>(new Up.PlayGame()).SceneInfo.Pos;
        var (x, y) = (start.X, start.Y);
        // All 65 points are the fleet's own place, so nothing but their number can be at fault.
        var tooLong = Route(HomeMap, [.. Enumerable.Repeat((x, y), 65)]);

        Assert.Equal(MapStatus.NotThere, client.StatusOf(Route(HomeMap, (x + 400, y), (x + 500, y))));

        // A fleet that its client stopped short may set out again from anywhere on the way it came.
        client.Ask<Down.SetShipRoute>(Route(HomeMap, (x, y), (x + 500, y)));
        // Eight seconds make 440 of the 500 units, so the fleet is still under way.
        Clock.Advance(TimeSpan.FromSeconds(8));
        // This point lies 300 units off the line sailed, unlike x + 60 below, which is far behind
        // the fleet but on it.
        Assert.Equal(MapStatus.NotThere, client.StatusOf(Route(HomeMap, (x + 300, y + 300), (x, y))));
        client.Ask<Down.SetShipRoute>(Route(HomeMap, (x + 60, y), (x, y)));
        // The 60 units back take just over a second, so the fleet lies at (x, y) again and the
        // next routes start correctly.
        Clock.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(MapStatus.BadRoute, client.StatusOf(Route(HomeMap, (x, y), (x, 99999))));
        // Every ordered comparison with NaN is false, so a test for being outside the map's bounds
        // would not catch it.
        Assert.Equal(MapStatus.BadRoute, client.StatusOf(Route(HomeMap, (x, y), (float.NaN, y))));
        Assert.Equal(MapStatus.BadRoute, client.StatusOf(tooLong));
        Assert.Equal(MapStatus.OtherMap, client.StatusOf(Route(2, (x, y), (x + 10, y))));

        // A stuck fleet may be freed to a door of its map.
        var door = Server.Run(world => world.Tables.VxMap.Get(HomeMap).TransferList[0].Transfer);
        client.Ask<Down.SetShipRoute>(Route(HomeMap, (door.X, door.Y), (door.X, door.Y)));
    }

    [Fact]
    public void A_city_is_entered_near_its_harbour_and_left_at_its_leaving_point()
    {
        var client = Connect();
        var start = client.Ask<Down.PlayGame>(new Up.PlayGame()).SceneInfo.Pos;
        var far = City(105);
        Assert.Equal(MapStatus.NotThere, client.StatusOf(new Up.EnterCity { CityId = far.Id }));
        // The fleet is at sea, so even its home city cannot be left.
        Assert.Equal(MapStatus.NotInCity, client.StatusOf(new Up.LeaveCity { CityId = 101 }));

        var home = City(101);
        client.Ask<Down.SetShipRoute>(Route(HomeMap, (start.X, start.Y), (home.Findpos.X, home.Findpos.Y)));
        // Long enough to reach the harbour point, from which the city lets the fleet in.
        Clock.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal(101, client.Ask<Down.EnterCity>(new Up.EnterCity { CityId = 101 }).SceneInfo.CityId);
        Assert.Equal(MapStatus.InCity, client.StatusOf(Route(HomeMap, (start.X, start.Y), (start.X + 1, start.Y))));

        var left = client.Ask<Down.LeaveCity>(new Up.LeaveCity { CityId = 101 });
        // The fleet comes out at the leaving point, not at the harbour point where it went in.
        Assert.Equal(
            (0, home.Leavepos.X, home.Leavepos.Y),
            (left.SceneInfo.CityId, left.SceneInfo.Pos.X, left.SceneInfo.Pos.Y));
        Assert.Equal((SeaCourse.SeaScene, HomeMap), (left.SceneType, left.MapId));
    }

    [Fact]
    public void A_door_leads_to_its_map_only_from_close_by()
    {
        var client = Connect();
        var start = client.Ask<Down.PlayGame>(new Up.PlayGame()).SceneInfo.Pos;
        var door = Server.Run(world => world.Tables.VxMap.Get(HomeMap).TransferList[0]);
        Assert.Equal(MapStatus.NotThere, client.StatusOf(new Up.EnterMap { MapId = door.Targetmap }));
        Assert.Equal(Status.BadRequest, client.StatusOf(new Up.EnterMap { MapId = 12345 }));

        var doorway = (door.Transfer.X, door.Transfer.Y);
        // Start and end are the same door, which puts the fleet there without any sailing time.
        client.Ask<Down.SetShipRoute>(Route(HomeMap, doorway, doorway));
        var passed = client.Ask<Down.EnterMap>(new Up.EnterMap { MapId = door.Targetmap }).SceneInfo;
        // The fleet appears at the door's Transferpos, which is a place on the target map.
        Assert.Equal(
            (door.Targetmap, door.Transferpos.X, door.Transferpos.Y),
            (passed.MapId, passed.Pos.X, passed.Pos.Y));
    }

    [Fact]
    public void Players_see_each_other_come_change_course_and_go()
    {
        // New roles start at the same point, so the two are in sight of each other at once.
        var (one, two) = (Connect(), Connect());
        var at = one.Ask<Down.PlayGame>(new Up.PlayGame()).SceneInfo.Pos;
        two.Ask<Down.PlayGame>(new Up.PlayGame());
        // Fleets are named on the wire by the role's number as text.
        var twoNumber = As(two, role => $"{role.Number}");

        var seen = one.Ask<Down.SyncPlayerAoi>(new Up.SyncPlayerAoi());
        Assert.Contains(seen.PlayerList, fleet => fleet.RoleId == twoNumber);
        Assert.NotEmpty(seen.PlayerList.First(fleet => fleet.RoleId == twoNumber).SceneInfo.ShipList);

        two.Ask<Down.SetShipRoute>(Route(HomeMap, (at.X, at.Y), (at.X + 100, at.Y)));
        // The push comes with the request itself, as the clock has not moved.
        var course = Assert.Single(one.TakePushes<Down.SceneUserInfo>());
        Assert.Equal((twoNumber, SeaCourse.Moving), (course.RoleId, course.SceneInfo.Status));

        var home = City(101);
        two.Ask<Down.SetShipRoute>(Route(HomeMap, (home.Findpos.X, home.Findpos.Y), (home.Findpos.X, home.Findpos.Y)));
        two.Ask<Down.EnterCity>(new Up.EnterCity { CityId = 101 });
        // A fleet inside a city is out of sight, so entering it counts as leaving the view.
        Assert.Equal([twoNumber], Assert.Single(one.TakePushes<Down.PlayerLeaveAoi>()).RoleList);

        two.Ask<Down.LeaveCity>(new Up.LeaveCity { CityId = 101 });
        // The return is told on a tick of the clock, unlike the leaving above.
        Clock.Advance(TimeSpan.FromSeconds(1));
        var joined = Assert.Single(one.TakePushes<Down.PlayerJoinAoi>());
        Assert.Contains(twoNumber, joined.PlayerList.Select(fleet => fleet.RoleId));
        Assert.Equal(twoNumber, one.Ask<Down.SceneUserInfo>(new Up.SceneUserInfo { RoleId = twoNumber }).RoleId);
    }

    [Fact]
    public void A_fleet_comes_into_sight_where_it_is_as_it_sails_within_the_view_and_goes_with_its_player()
    {
        var (one, two) = (Connect(), Connect());
        var at = one.Ask<Down.PlayGame>(new Up.PlayGame()).SceneInfo.Pos;
        two.Ask<Down.PlayGame>(new Up.PlayGame());
        var twoNumber = As(two, role => $"{role.Number}");
        var view = Server.Run(world => world.Var("view"));

        // Well out of sight, several cells of the sea away, and sailing in at 55 units a second.
        As(two, role =>
        {
            // Set directly on the voyage, because a route request from so far off would be
            // refused.
            role.Voyage.SetOut(new(at.X + view + 200, at.Y), [new(at.X, at.Y)], role.World.NowMs());
            return 0;
        });
        // After one second the fleet is still 145 units outside the view.
        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.DoesNotContain(twoNumber, As(one, role => SeaIndex.Of(role.World).SeenBy(role.Number).ToList()));
        // Throws away earlier pushes, so that the loop sees only the new arrival.
        one.TakePushes<Down.PlayerJoinAoi>();

        // It is told of in the tick in which it has come within the view, where it is then.
        Down.SceneUserInfo? joined = null;
        for (var second = 2; second <= 6 && joined is null; second++)
        {
            Clock.Advance(TimeSpan.FromSeconds(1));
            joined = one.TakePushes<Down.PlayerJoinAoi>().SelectMany(join => join.PlayerList)
                .SingleOrDefault(fleet => fleet.RoleId == twoNumber);
            // Checked in both directions, so being told too early fails as well as too late. After
            // 3 seconds the fleet is 35 units outside the view; after 4 it is 20 inside, and the
            // loop ends.
            Assert.Equal(view + 200 - (55 * second) <= view, joined is not null);
        }

        var now = As(two, role => role.Position);
        Assert.Equal(
            (now.X, now.Y, SeaCourse.Moving),
            (joined!.SceneInfo.Pos.X, joined.SceneInfo.Pos.Y, joined.SceneInfo.Status));
        Assert.NotEmpty(joined.SceneInfo.ShipList);

        two.Dispose();
        // The server notices the closed connection in real time and not by the test clock, so this
        // polls for up to about five seconds until only one role is online.
        for (var tries = 0; tries < 500 && Server.Run(world => world.OnlineRoles.Count) > 1; tries++)
            Thread.Sleep(10);

        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Contains(twoNumber, one.TakePushes<Down.PlayerLeaveAoi>().SelectMany(leave => leave.RoleList));
    }

    [Fact]
    public void Merchant_fleets_sail_between_cities()
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        // One tick lets the merchant fleets be set up and sent out.
        Clock.Advance(TimeSpan.FromSeconds(1));
        var traders = Server.Run(HomeTraders);
        Assert.Equal(3, traders.Count);

        var cities = Server.Run(world =>
            world.Tables.VxCity.DataList.Where(city => city.Belongmap == HomeMap).Select(city => city.Id).ToList());
        Assert.All(traders, trader => Assert.Contains(trader.Destination, cities));

        // Each comes to its port within a few minutes and sets out again after a rest.
        for (var second = 0; second < 300; second++)
            Clock.Advance(TimeSpan.FromSeconds(1));

        var later = Server.Run(HomeTraders);
        // Fleets are paired by their place in the list, so both lists must have the same order. A
        // changed start time shows that the fleet has set out again.
        Assert.All(
            later.Zip(traders),
            pair => Assert.NotEqual(pair.First.Voyage.SetOutMs, pair.Second.Voyage.SetOutMs));
    }

    /// <summary>
    /// Copies the matches into a list while the world is held, so the tests can read it afterwards.
    /// </summary>
    private static List<MerchantFleet> HomeTraders(World world) =>
        world.State<MerchantFleets>().Fleets.Where(fleet => fleet.Voyage.MapId == HomeMap).ToList();

    /// <summary>
    /// The first point must be where the fleet is, or one the server accepts in its place; the rest
    /// are sailed in order.
    /// </summary>
    private static Up.SetShipRoute Route(int mapId, params (float X, float Y)[] points) =>
        new() { MapId = mapId, Route = { points.Select(point => new Up.Pos { X = point.X, Y = point.Y }) } };

    private City City(int id) => Server.Run(world => world.Tables.VxCity.Get(id));
}

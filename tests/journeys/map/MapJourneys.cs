/*
 * Drives a real client over the world map and checks where the fleet ends up: round an islet, into
 * and out of a city, through a door, along a jump between maps, and in another player's view. A
 * journey acts through taps or JumpUtil, waits on the state in Proxies.map, and then compares
 * world positions or nodes. That state is shared and changes over several frames, so the waits
 * between a tap and its check are part of the test. The journeys that enter a city also call
 * CityUI.Init themselves, since the clouds part only through the callback given there.
 */
using managers;
using processData;
using module.map;

namespace Lanfan.Journeys;

/// <summary>Sailing the world map: round islands, into cities and through doors.</summary>
public sealed class MapJourneys
{
    private const int HomeMap = 1;
    private const int NextMap = 2;
    /// <summary>
    /// The id also names the town's node on the map and its picture in the city screen: 101 gives
    /// "City_101".
    /// </summary>
    private const int HomeCity = 101;

    /// <summary>A city of the cold sea.</summary>
    private const int FarCity = 201;

    /// <summary>The middle of a town's tappable box, above its ground.</summary>
    private static readonly Vector3 TownMiddle = new(0, 35, 0);

    /// <summary>The islet that lies south of the first port, and the water behind it.</summary>
    private static readonly Vector3 BehindIslet = new(205, 0, -310);

    /// <summary>Among the fields of the island of the first port, more than a hundred units from its coasts.</summary>
    private static readonly Vector3 Inland = new(480, 0, 230);

    [Fact]
    [Trait("Window", "true")]
    public void The_fleet_rounds_an_island_in_line_and_deep_inland_is_refused() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).WaitForMap().GrowFleet();
        // The own fleet is expected at index 0 of the list; the cast fails if another kind of
        // fleet stands there.
        var fleet = (PlayerFleetItem)BaseMap.instance!.GetAllFleetList()[0];
        // The grown fleet gets its ships later than the call returns, and the checks below index
        // the second ship, so the journey waits for three.
        player.WaitUntil(() => fleet.shipItemList.Length == 3);
        var camera = UIWapper.MainCamera.Node.Position;
        var place = player.Fleet;
        player.TapWorld(Inland).WaitFor("目标区域无法到达");
        // A refused tap must leave both the position and the route untouched: the fleet is exactly
        // where it was and the line has no points.
        Assert.Equal((place, 0), (player.Fleet, Proxies.map.GetLinePositionCount()));
        player.Screenshot("refused");

        player.TapWorld(BehindIslet).WaitUntil(() => Proxies.map.GetLinePositionCount() > 0);
        var corners = Proxies.map.GetLinePositionCount();
        // A straight route needs only its start and its end, so a third point shows that the way
        // bends round the islet.
        Assert.True(corners > 2, "The way behind the islet is not straight.");
        Assert.Equal(MapRoleStatus.Moving, Proxies.map.sceneData.Status);
        player.Wait(2).Screenshot("rounding");

        // The route shrinks from the fleet's end, the camera follows, and the ships keep their order.
        Assert.True(Proxies.map.GetLinePositionCount() <= corners);
        Assert.NotEqual(camera, UIWapper.MainCamera.Node.Position);
        var ships = fleet.shipItemList.Select(ship => ship.Node.Position).ToArray();
        Assert.True(Vector3.Distance(ships[1], ships[0]) > 20, "The second ship sails on top of the first.");

        player.WaitUntilMoored().Wait(1);
        Assert.True(Vector3.Distance(player.Fleet, BehindIslet) < 30, $"The fleet lies at {player.Fleet}.");
        Assert.Equal(0, Proxies.map.GetLinePositionCount());
        // The first ship is skipped because the others are measured against the fleet's own
        // position, which they must trail by more than 20 units even at rest.
        Assert.All(fleet.shipItemList.Skip(1), ship => Assert.True(Vector3.Distance(ship.Node.Position, player.Fleet) > 20));
        player.Screenshot("arrived");
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_tapped_city_is_entered_behind_the_clouds_and_left_again() => Journey.Run(player =>
    {
        player.EnterGame().WaitForMap();
        var home = MapData.GetCityById(HomeCity)!;
        // The tap is aimed 35 units above the town's ground position, at the middle of its box
        // rather than at its foot.
        player.TapWorld(Node.FindActive("City_" + HomeCity)!.Position + TownMiddle)
            .WaitUntil(() => CityChangeAniV.instance!.Node.IsActive)
            .Wait(0.6)
            .Screenshot("clouds");
        player.WaitUntil(() => Proxies.map.curCityId == HomeCity);
        // Entering a city hides the ships of the fleets listed on the map, not just the player's
        // own.
        Assert.All(BaseMap.instance!.GetAllFleetList(), fleet => Assert.All(fleet.shipItemList, ship => Assert.False(ship.Node.IsActive)));

        // What the main screen does when the city changes: the city's picture, then the clouds part.
        CityUI.Init(() => CityChangeAniV.CloseCloudAnimation());
        player.WaitUntil(() => !CityChangeAniV.instance!.Node.IsActive).Screenshot("city");
        Assert.Equal("City_" + HomeCity, CityUI.instance!.Find("CityBG")!.Require<Image>().Sprite?.Name);

        Proxies.map.OutCity();
        // The city id falls to 0 and the clouds close down separately, so both are awaited before
        // the position and the ships are checked.
        player.WaitUntil(() => Proxies.map.curCityId == 0 && !CityChangeAniV.instance!.Node.IsActive);
        Assert.False(CityUI.instance.Node.IsActive);
        Assert.Equal(home.Leavepos.ToWorldVec3(), player.Fleet);
        Assert.True(BaseMap.instance!.GetAllFleetList()[0].shipItemList[0].Node.IsActive);
        player.Screenshot("left");
    });

    [Fact]
    public void A_fleet_that_sails_into_a_door_comes_out_on_the_next_map() => Journey.Run(player =>
    {
        player.EnterGame().WaitForMap();
        // A door has two points: Transfer is where it lies on this map, and Transferpos is where
        // the fleet comes out on the next one.
        var door = MapData.GetMapById(HomeMap)!.TransferList.First(exit => exit.Targetmap == NextMap);
        var point = door.Transfer.ToWorldVec3();
        player.SailTowards(point).TapWorld(point).WaitUntil(() => Proxies.map.curSceneId == NextMap).WaitForMap();
        Assert.Equal(door.Transferpos.ToWorldVec3(), player.Fleet);
        Assert.Equal("Map_" + NextMap, Assets.SceneName);
        player.Screenshot("next map");
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_jump_to_a_city_of_another_map_leaves_port_crosses_and_arrives_and_a_tap_on_the_sea_ends_one() => Journey.Run(player =>
    {
        player.EnterGame().WaitForMap();
        // The target city lies on the second map, so this single call has to cross maps and then
        // enter the port, with no tap from the player.
        JumpUtil.StartJump(new JumpToData(JumpType.到达指定城市, FarCity));
        player.WaitUntil(() => Proxies.map.curSceneId == NextMap, seconds: 60).WaitForMap().Screenshot("crossed");
        player.WaitUntil(() => Proxies.map.curCityId == FarCity, seconds: 60);
        Assert.False(JumpUtil.isJumping);

        CityUI.Init(() => CityChangeAniV.CloseCloudAnimation());
        player.WaitUntil(() => !CityChangeAniV.instance!.Node.IsActive).Screenshot("arrived");

        // Another jump takes the fleet out of port; a tap on the sea ends it and steers the fleet there.
        JumpUtil.StartJump(new JumpToData(JumpType.到达指定城市, HomeCity));
        // The tap below must interrupt a voyage already under way, so the fleet has to be out of
        // port, sailing and clear of the clouds first.
        player.WaitUntil(() => Proxies.map.curCityId == 0 && MapSteps.IsSailing && !CityChangeAniV.instance!.Node.IsActive);
        Assert.True(JumpUtil.isJumping);
        // The direction runs from the city's landing point through the fleet, so the spot lies
        // farther out to sea: a fleet 30 units from that point is sent to 150 units from it.
        var offshore = Vector3.Normalize(player.Fleet - MapData.GetCityById(FarCity)!.Findpos.ToWorldVec3());
        var spot = player.Fleet + offshore * 120;
        player.TapWorld(spot).WaitUntil(() => !JumpUtil.isJumping);
        player.WaitUntilMoored();
        // The jump was bound for a city on the first map; still being on the second after mooring
        // shows that the tap really ended it.
        Assert.Equal(NextMap, Proxies.map.curSceneId);
    });

    [Fact]
    [Trait("Window", "true")]
    public void Two_players_see_each_other_sail() => Journey.Run(player =>
    {
        player.EnterGame().WaitForMap();
        var friend = player.Invite(other => other.EnterGame("同行者").WaitForMap());
        player.WaitUntil(() => Proxies.map.roleList.Any(fleet => fleet.Name.StartsWith("水手", StringComparison.Ordinal)));
        var seen = Proxies.map.roleList.First(fleet => fleet.Name.StartsWith("水手", StringComparison.Ordinal));

        friend.Play(other => other.TapWorld(other.Fleet + new Vector3(-150, 0, -80)).WaitUntil(() => MapSteps.IsSailing));
        // The entry is looked up again by RoleId, so the wait reads the current list and not the
        // object found earlier.
        player.WaitUntil(() => Proxies.map.roleList.First(fleet => fleet.RoleId == seen.RoleId).SceneInfo.Status == MapRoleStatus.Moving);
        var shown = BaseMap.instance!.GetAllFleetList().First(fleet => fleet.data?.RoleId == seen.RoleId);
        // The position is taken once the fleet is reported as moving, so a difference after the
        // wait shows the model itself sailing, not only its status changing.
        var before = shown.shipItemList[0].Node.Position;
        player.Wait(1.5).Screenshot("friend sails");
        Assert.NotEqual(before, shown.shipItemList[0].Node.Position);
    });
}

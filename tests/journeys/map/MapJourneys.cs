using managers;
using module.map;

namespace Lanfan.Journeys;

/// <summary>Sailing the world map: round islands, into cities and through doors.</summary>
public sealed class MapJourneys
{
    /// <summary>The islet that lies south of the first port, and the water behind it.</summary>
    private static readonly Vector3 Islet = new(190, 0, -235);
    private static readonly Vector3 BehindIslet = new(205, 0, -310);

    /// <summary>Among the fields of the island of the first port, more than a hundred units from its coasts.</summary>
    private static readonly Vector3 Inland = new(480, 0, 230);

    [Fact]
    [Trait("Window", "true")]
    public void The_fleet_rounds_an_island_in_line_and_deep_inland_is_refused() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).WaitForMap().GrowFleet();
        var fleet = (PlayerFleetItem)BaseMap.instance!.GetAllFleetList()[0];
        player.WaitUntil(() => fleet.shipItemList.Length == 3);
        var camera = UIWapper.MainCamera.Node.Position;
        var place = player.Fleet;
        player.TapWorld(Inland).WaitFor("目标区域无法到达");
        Assert.Equal((place, 0), (player.Fleet, Proxies.map.GetLinePositionCount()));
        player.Screenshot("refused");

        player.TapWorld(BehindIslet).WaitUntil(() => Proxies.map.GetLinePositionCount() > 0);
        var corners = Proxies.map.GetLinePositionCount();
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
        Assert.All(fleet.shipItemList.Skip(1), ship => Assert.True(Vector3.Distance(ship.Node.Position, player.Fleet) > 20));
        player.Screenshot("arrived");
    });
}

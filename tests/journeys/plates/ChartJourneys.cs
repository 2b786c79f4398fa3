using managers;
using module.main;
using module.map;
using processData;

namespace Lanfan.Journeys;

/// <summary>The sea-area map: its pages and cities, and sailing to a point of it.</summary>
public sealed class ChartJourneys
{
    private const string Refused = "目标区域无法到达";

    /// <summary>Among the fields of the island of the first port.</summary>
    private static readonly Vector3 Inland = new(480, 0, 230);

    /// <summary>Open water south of the first port.</summary>
    private static readonly Vector3 Offshore = new(205, 0, -310);

    [Fact]
    [Trait("Window", "true")]
    public void On_the_chart_water_is_sailed_to_and_land_is_refused() => Journey.Run(player =>
    {
        player.EnterGame().WaitForMap();
        JumpUtil.StartJump(new JumpToData(JumpType.小地图界面));
        player.WaitFor("琥珀海").WaitUntil(() => player.Reads("cityInfoT/CityName") == "琥珀港" && Input.Enabled);
        Assert.True(player.Sees("前往"));
        player.Screenshot("chart");

        var place = player.Fleet;
        player.ExpectError(Refused).TapAt(ChartPoint(player, Inland)).WaitUntil(() => player.Texts.Contains(Refused));
        Assert.Equal((place, 0), (player.Fleet, Proxies.map.GetLinePositionCount()));

        player.TapAt(ChartPoint(player, Offshore)).WaitUntil(() => MapSteps.IsSailing);
        var route = Route(player);
        Assert.True(route.Points.Count > 1, "The chart shows no route.");
        Assert.True(ChartNode("bg/navigationModule/Target").IsActive);
        player.Wait(1).Screenshot("sailing");

        player.WaitUntilMoored();
        Assert.True(Vector3.Distance(player.Fleet, Offshore) < 30, $"The fleet lies at {player.Fleet}.");
        player.WaitUntil(() => Route(player).Points.Count == 0);
        Assert.False(ChartNode("bg/navigationModule/Target").IsActive);
    });

    [Fact]
    public void Another_page_shows_another_sea_without_the_fleet_and_a_city_is_sailed_to() => Journey.Run(player =>
    {
        player.EnterGame().WaitForMap();
        MapUI.Show(new MapUIData());
        player.WaitFor("琥珀海").TapCity("灯塔湾").WaitUntil(() => player.Reads("cityInfoT/CityName") == "灯塔湾");

        player.Tap("nextBtn").WaitFor("霜角海");
        Assert.False(ChartNode("bg/navigationModule/Player").IsActive);
        player.Tap("prevBtn").WaitFor("琥珀海");
        Assert.True(ChartNode("bg/navigationModule/Player").IsActive);

        player.TapCity("灯塔湾").Tap("前往").WaitUntilGone("货物");
        player.WaitUntil(() => MapSteps.IsSailing && JumpUtil.isJumping);
    });

    private static UiLine Route(Player player) => ChartNode("bg/navigationModule/Line").Require<UiLine>();

    /// <summary>A node of the chart's window, whether or not it is shown.</summary>
    private static Node ChartNode(string path) => ScenePanel.panelList.OfType<MapUI>().Single().Node.Find(path)!;

    /// <summary>Where a point of the world is drawn on the chart of the map that is shown.</summary>
    private static Vector2 ChartPoint(Player player, Vector3 world)
    {
        var area = player.Find("bg/navigationModule");
        var picture = area.Child(0).Find("SwitchMap")!;
        var mini = Proxies.map.WorldPosToMiniMapPoint(MapData.GetMapById(Proxies.map.curSceneId)!, world);
        var local = new Vector2(mini.X * picture.Rect.Width / 2, mini.Y * picture.Rect.Height / 2);
        return UiSpace.ToScreen(area, local + area.Child(0).LocalPosition.XY());
    }
}

/*
 * Drives the sea-area map by taps and checks the client's route, the markers on the chart and the
 * server-bound voyage that follows. Journeys open the window by a jump or directly, wait until its
 * texts and the input are ready, and then poll for sailing or compare screen boxes. ChartPoint
 * turns world positions into taps, while ChartNode reaches into the window and needs exactly one
 * to exist. The public-sea journey first moves the fleet on the server and restarts the client;
 * the banner journey watches the sea itself, without the chart.
 */
using System.Globalization;
using Lanfan.LocalServer;
using managers;
using module.main;
using module.ui;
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
        // The city's name shows that the side panel is filled; input is awaited too, so that the
        // next tap is taken.
        player.WaitFor("琥珀海").WaitUntil(() => player.Reads("cityInfoT/CityName") == "琥珀港" && Input.Enabled);
        Assert.True(player.Sees("前往"));
        player.Screenshot("chart");
        FleetClearOfTheName(player, "琥珀港");

        var place = player.Fleet;
        player.ExpectError(Refused).TapAt(ChartPoint(player, Inland)).WaitUntil(() => player.Texts.Contains(Refused));
        // A refused tap must leave no trace: the fleet lies exactly where it was and the route has
        // no points.
        Assert.Equal((place, 0), (player.Fleet, Proxies.map.GetLinePositionCount()));

        player.TapAt(ChartPoint(player, Offshore)).WaitUntil(() => MapSteps.IsSailing);
        var route = Route();
        // A line needs at least a start and an end, so a single point does not count as a route.
        Assert.True(route.Points.Count > 1, "The chart shows no route.");
        Assert.True(ChartNode("bg/navigationModule/Target").IsActive);
        player.Wait(1).Screenshot("sailing");

        player.WaitUntilMoored();
        // Mooring within 30 world units of the tapped point is near enough.
        Assert.True(Vector3.Distance(player.Fleet, Offshore) < 30, $"The fleet lies at {player.Fleet}.");
        // The line may clear a little after mooring, so it is polled before the anchor is checked.
        player.WaitUntil(() => Route().Points.Count == 0);
        Assert.False(ChartNode("bg/navigationModule/Target").IsActive);
    });

    [Fact]
    public void Another_page_shows_another_sea_without_the_fleet_and_a_city_is_sailed_to() => Journey.Run(player =>
    {
        player.EnterGame().WaitForMap();
        MapUI.Show(new MapUIData());
        player.WaitFor("琥珀海").Tap("灯塔湾").WaitUntil(() => player.Reads("cityInfoT/CityName") == "灯塔湾");

        player.Tap("nextBtn").WaitFor("霜角海").Wait(0.5).Screenshot("frost-sea");
        // The fleet lies in the first sea, so its marker must vanish on this page and return with
        // the earlier one.
        Assert.False(ChartNode("bg/navigationModule/Player").IsActive);
        player.Tap("prevBtn").WaitFor("琥珀海");
        Assert.True(ChartNode("bg/navigationModule/Player").IsActive);

        player.TapCity("灯塔湾").Tap("前往").WaitUntilGone("货物");
        // Both are required: the fleet moves, and it does so as part of a jump.
        player.WaitUntil(() => MapSteps.IsSailing && JumpUtil.isJumping);
    });

    [Fact]
    [Trait("Window", "true")]
    public void The_public_sea_has_one_page_and_a_tap_beyond_its_walls_sails_to_the_nearest_wall() => Journey.Run(player =>
    {
        player.EnterGame().WaitForMap();
        var number = long.Parse(Proxies.player.vo.PlayerInfo.Roleid, CultureInfo.InvariantCulture);
        player.World.Server.Run(world =>
        {
            // City 0 means that the fleet is in no port; with an empty course it then stays at the
            // spot (0, 0).
            var voyage = world.FindRole(number)!.Voyage;
            (voyage.MapId, voyage.CityId) = (MapData.publicSeaId, 0);
            voyage.SetOut(new cfg.SeaLanes.Spot(0, 0), [], world.NowMs());
        });
        // The voyage was changed on the server alone; the restarted client takes it up on
        // returning to the game.
        player.Restart(again =>
        {
            again.ReturnToGame().WaitForMap();
            MapUI.Show(new MapUIData());
            // The window is awaited first because ChartNode throws while there is none. The page's
            // node is checked as well as the title, since the steps below measure its picture.
            again.WaitUntil(() => ScenePanel.panelList.OfType<MapUI>().Any()).WaitFor("无风公海").WaitUntil(() => Input.Enabled && ChartNode("bg/navigationModule").Child(0).Name == "无风公海");
            Assert.False(ChartNode("bg/pageV").IsActive);
            Assert.False(ChartNode("bg/normalMapT").IsActive);

            // With no port to offer, the right side names the lanes that lead home.
            var hint = again.Wait(0.3).Screenshot("public-sea").Reads("bg/publicSeaT/hintTxt");
            Assert.Contains("没有港口", hint, StringComparison.Ordinal);
            Assert.Contains("「琥珀海」或「霜角海」", hint, StringComparison.Ordinal);

            // The top left corner of the picture lies beyond the walls on both axes.
            var picture = ChartNode("bg/navigationModule").Child(0).Find("SwitchMap")!;
            // Local points count from the picture's centre with y upwards, and 4 units inwards
            // keeps the tap on it: a picture of 800 by 600 gives (-396, 296).
            var corner = UiSpace.ToScreen(picture, new Vector2(-picture.Rect.Width / 2 + 4, picture.Rect.Height / 2 - 4));
            again.TapAt(corner).WaitUntil(() => Proxies.map.GetLinePositionCount() > 0);
            var walls = MapData.GetMapById(MapData.publicSeaId)!.Wallscalse;
            var size = Proxies.map.GetMapSize(MapData.GetMapById(MapData.publicSeaId)!);
            var destination = Proxies.map.GetLinePositions()[0];
            // Route positions are fractions of the map's size, so the wall is divided by that size
            // before comparing, with 0.02 of leeway.
            Assert.Equal(walls[0] / size.X, destination.X, 0.02f);
            // The larger of the two walls is the upper one, in whichever order the table lists
            // them.
            Assert.Equal(Math.Max(walls[2], walls[3]) / size.Y, destination.Y, 0.02f);
        });
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_door_and_its_name_keep_clear_of_the_tracker_and_the_fleet_and_it_sets_out_with_the_chart_open() =>
        Journey.Run(player =>
        {
            player.EnterGame().WaitForMap();
            var door = MapData.GetMapById(1)!.TransferList.First(exit => exit.Targetmap == 2).Transfer.ToWorldVec3();
            player.SailTowards(door).Wait(0.5).Screenshot("door-at-sea");

            // Where the view stops at the edge of the sea, the door's whirl lies clear of the tracker.
            const float Whirl = 75;
            // Two opposite corners, 75 units from the door on both axes, are projected to the
            // screen: a door at (400, 0, 100) gives (325, 0, 25) and (475, 0, 175).
            var whirl = Rect.FromCorners(MapSteps.ScreenPoint(door - new Vector3(Whirl, 0, Whirl)),
                MapSteps.ScreenPoint(door + new Vector3(Whirl, 0, Whirl)));
            var tracker = UiSpace.ScreenBounds(player.Find("taskV"));
            Assert.False(whirl.Overlaps(tracker), $"The whirl at {whirl} lies under the tracker at {tracker}.");
            MapUI.Show(new MapUIData());
            player.WaitFor("琥珀海").WaitUntil(() => player.Reads("cityInfoT/CityName") == "琥珀港" && Input.Enabled);
            var name = UiSpace.ScreenBounds(player.Find("霜角海"));
            var fleet = UiSpace.ScreenBounds(ChartNode("bg/navigationModule/Player/ring"));
            player.Wait(0.3).Screenshot("door");
            Assert.False(fleet.Overlaps(name), $"The fleet at {fleet} lies on the door's name at {name}.");

            // The door sets out; the chart stays open, the city chosen before still on offer.
            Assert.True(player.Sees("前往"));
            player.Tap("霜角海").WaitUntil(() => JumpUtil.isJumping);
            Assert.True(ScenePanel.GetLiveScenePanels().OfType<MapUI>().Any());
            Assert.True(player.Sees("前往"));
            Assert.Equal("琥珀港", player.Reads("cityInfoT/CityName"));

            // The anchor at the way's end stands over the door, and the name keeps clear of it and of the fleet.
            var anchor = ChartNode("bg/navigationModule/Target");
            // The anchor may appear after the jump has begun, and its box is of use only once it
            // shows.
            player.WaitUntil(() => anchor.IsActive);
            ScreenSizeJourneys.AtEverySize(player, "door-set-out", check: width =>
            {
                // Boxes are measured anew at each size, because resizing moves them.
                var (shown, mark) = (UiSpace.ScreenBounds(player.Find("霜角海")), UiSpace.ScreenBounds(anchor));
                var ship = UiSpace.ScreenBounds(ChartNode("bg/navigationModule/Player/ring"));
                Assert.False(mark.Overlaps(shown), $"At {width} the anchor at {mark} stands on the door's name at {shown}.");
                Assert.False(ship.Overlaps(shown), $"At {width} the fleet at {ship} lies on the door's name at {shown}.");
            });
        });

    private static UiLine Route() => ChartNode("bg/navigationModule/Line").Require<UiLine>();

    /// <summary>A node of the chart's window, whether or not it is shown.</summary>
    [Fact]
    [Trait("Window", "true")]
    public void The_fleet_in_a_port_leaves_the_ports_name_clear() => Journey.Run(player =>
    {
        player.EnterGame().WaitForMap().DockAt(Lighthouse);
        JumpUtil.StartJump(new JumpToData(JumpType.小地图界面));
        player.WaitFor("琥珀海").WaitUntil(() => Input.Enabled).Wait(0.5).Screenshot("in-port");
        FleetClearOfTheName(player, "灯塔湾");
    });

    /// <summary>
    /// Sailing west past the north of 灯塔湾, the port's name comes to lie under the banner of the sailing, which then
    /// gives way to it; once the name is clear the banner shows again.
    /// </summary>
    [Fact]
    [Trait("Window", "true")]
    public void The_sailing_banner_gives_way_to_the_name_of_the_port_sailed_to() => Journey.Run(player =>
    {
        player.EnterGame().WaitForMap();
        // The name is also written elsewhere, so only a canvas that stands in the world counts as
        // the port's sign.
        var sign = Stage.Current.Roots.SelectMany(root => root.SelfAndDescendants())
            .First(node => node.Get<Canvas>() is { InWorld: true } && node.GetAllInChildren<Label>().Any(label => label.Text == "灯塔湾"));
        // The goal lies 300 units west and 235 north of the sign: from a sign at (500, 100) the
        // fleet heads for (200, 335).
        JumpUtil.StartJump(new JumpToData(JumpType.到达指定位置, 1, sign.Position.X - 300, sign.Position.Z + 235));
        player.WaitUntil(() => JumpHintV.instance is { Node.IsActive: true });
        var banner = JumpHintV.instance!.Node;
        var (met, shownAgain) = (false, false);
        // Fading changes only the opacity and leaves the node active, so the loop lasts until the
        // banner is closed.
        while (banner.IsActive)
        {
            var isOnName = UiSpace.ScreenBounds(banner).Overlaps(UiSpace.ScreenBounds(sign));
            if (isOnName && !met)
            {
                player.Wait(0.3).Screenshot("name-under-banner");
                // The overlap is measured again after the 0.3 seconds given to the fade, as the
                // ship has sailed on meanwhile. If it has passed, met stays false and a later
                // round may try again.
                met = UiSpace.ScreenBounds(banner).Overlaps(UiSpace.ScreenBounds(sign));
                if (met)
                {
                    Assert.True(OpacityGroup.OpacityOf(sign) > 0.9f, "The name of 灯塔湾 fades under the banner.");
                    Assert.True(OpacityGroup.OpacityOf(banner) < 0.1f, "The banner lies over the name of 灯塔湾.");
                }
            }

            // Counts only in a round after the meeting, since isOnName was taken at the round's
            // start and is still true in the one that sets met.
            shownAgain |= met && !isOnName && OpacityGroup.OpacityOf(banner) > 0.9f;
            player.Wait(0.1);
        }

        Assert.True(met, "The name never came under the banner on the way.");
        Assert.True(shownAgain, "The banner did not show again once the name was clear.");
        player.Wait(0.5);
        // Shown afresh after the voyage, the banner must reach full opacity: the earlier fade must
        // not cling to it.
        JumpHintV.ShowJumpHint();
        player.WaitUntil(() => OpacityGroup.OpacityOf(banner) > 0.9f);
        JumpHintV.CloseJumpHint();
    });

    private const int Lighthouse = 102;

    /// <summary>The name of a port under its icon on the chart stays clear of the fleet's marker.</summary>
    private static void FleetClearOfTheName(Player player, string port)
    {
        var fleet = UiSpace.ScreenBounds(ChartNode("bg/navigationModule/Player/ring"));
        // Only labels directly under a "names" node are port names on the chart; exactly one of
        // them must carry the port's name.
        var names = ChartNode("bg/navigationModule").GetAllInChildren<Label>().Where(label => label.Node.Parent?.Name == "names");
        var name = UiSpace.ScreenBounds(Assert.Single(names, label => label.Text == port).Node);
        player.Screenshot($"clear-of-{port}");
        Assert.False(fleet.Overlaps(name), $"The fleet at {fleet} lies on the name of {port} at {name}.");
    }

    /// <summary>
    /// Throws unless exactly one chart window is listed, so callers wait for the window first.
    /// </summary>
    private static Node ChartNode(string path) => ScenePanel.panelList.OfType<MapUI>().Single().Node.Find(path)!;

    /// <summary>Where a point of the world is drawn on the chart of the map that is shown.</summary>
    private static Vector2 ChartPoint(Player player, Vector3 world)
    {
        var area = player.Find("bg/navigationModule");
        var picture = area.Child(0).Find("SwitchMap")!;
        var mini = Proxies.map.WorldPosToMiniMapPoint(MapData.GetMapById(Proxies.map.curSceneId)!, world);
        // The mini-map point runs from -1 to 1 about the centre, hence the half sizes: (0.5, -0.5)
        // on a picture of 800 by 600 gives (200, -150).
        var local = new Vector2(mini.X * picture.Rect.Width / 2, mini.Y * picture.Rect.Height / 2);
        // The page may be shifted within the area, so its offset is added before converting: a
        // page at (10, 0) turns (200, -150) into (210, -150).
        return UiSpace.ToScreen(area, local + area.Child(0).LocalPosition.XY());
    }
}

using game.events;
using managers;
using module.main;
using module.map;
using processData;

namespace Lanfan.Journeys;

/// <summary>What stands on the sea around the own fleet: the story's heads, and the plates over the fleets.</summary>
public sealed class CrowdJourneys
{
    private const int StoryTeam = 5103;

    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1440, 720), (2560, 1080)];

    [Fact]
    [Trait("Window", "true")]
    public void Plates_of_fleets_beside_the_own_keep_the_order_of_their_ships_and_stand_over_them() => Journey.Run(player =>
    {
        player.EnterGame().WaitForMap();
        var layer = UIWapper.uiCanvas.node.Find("MainUI/mapRoleTitleV")!;
        var own = Proxies.player.vo.PlayerInfo.Name;

        // A fleet just nearer than the own, one just farther, and one on the own spot.
        foreach (var (name, x, z) in new[] { ("nearer", 0f, -30f), ("farther", 20f, 40f), ("beside", -25f, 0f) })
        {
            Place(player, (name, x, z));
            foreach (var (width, height) in Sizes)
            {
                player.Resize(width, height).Wait(1).Screenshot($"{name}-{width}x{height}");
                var plates = new[] { own, name }.Select(id => layer.Find(id)!).ToList();
                var bodies = plates.Select(plate => Drawn(plate)).ToList();
                var ships = new[] { ShipPoint(fleet => fleet is PlayerFleetItem), ShipPoint(fleet => fleet.data?.RoleId == name) };
                var at = $"{name} at {width}×{height}";
                Assert.Equal(1, OpacityGroup.OpacityOf(plates[0]), 2);
                Assert.False(bodies[1].Overlaps(bodies[0]), $"The plate of {at} lies over the own plate.");
                for (var i = 0; i < plates.Count; i++)
                {
                    Assert.InRange(ships[i].X, bodies[i].X, bodies[i].Right);
                    Assert.True(bodies[i].Y > ships[i].Y, $"The plate of {plates[i].Name} is under its ship with {at}.");
                }

                // The plate of the ship higher on the screen, which is farther off, stands higher.
                var (high, low) = ships[0].Y > ships[1].Y ? (0, 1) : (1, 0);
                Assert.True(bodies[high].Y > bodies[low].Y, $"The plates of the own fleet and {at} stand against their ships.");
            }
        }

        Place(player);
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_story_head_keeps_clear_of_the_own_ship_and_plate_that_reach_its_place() => Journey.Run(player =>
    {
        var spot = AnchorAtHead(player);
        foreach (var (width, height) in Sizes)
        {
            player.Resize(width, height).Wait(1).Screenshot($"head-at-own-ship-{width}x{height}");
            AssertClear(spot, $"{width}×{height}");
        }

        player.TapAt(Drawn(Head()).Center).WaitFor("跳过对话");
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_story_head_keeps_clear_of_every_fleet_around_its_place_and_taps_on_them_reach_them() => Journey.Run(player =>
    {
        var spot = AnchorAtHead(player);

        // Fleets on either side of the own one, where a head stepping just clear of it and its plate would land, and one
        // right under it.
        (string Id, float X, float Z)[] fleets = [("left", -90, 0), ("right", 90, 0), ("nearer", 0, -30)];
        Place(player, fleets);
        foreach (var (width, height) in Sizes)
        {
            player.Resize(width, height).Wait(1).Screenshot($"head-among-fleets-{width}x{height}");
            AssertClear(spot, $"{width}×{height}");
            foreach (var (id, _, _) in fleets)
            {
                var lead = BaseMap.instance!.GetAllFleetList().First(fleet => fleet.data?.RoleId == id).GetMainShipItem()!;
                player.TapAt(MapSteps.ScreenPoint(lead.Node.Position)).WaitFor("舰队信息");
                player.Tap("MapRoleInfoPanel/bg/closeBtn").WaitUntilGone("舰队信息");
            }
        }

        player.TapAt(Drawn(Head()).Center).WaitFor("跳过对话");
    });

    /// <summary>Anchors the fleet just short of the first head's place, as a player who sails there by hand does.</summary>
    private static Vector3 AnchorAtHead(Player player)
    {
        player.EnterGame().WaitForMap();
        var script = ChapterData.GetScriptData(Proxies.chapter.GetChapterData(1)!.RunScriptData!.ScriptId)!;
        var place = MapData.GetPosByID(ChapterData.GetScriptNPC(script.GetNPC).PosId)!;
        var spot = new Vector3(place.X, 0, place.Z);
        player.SailTowards(spot).TapWorld(spot - new Vector3(0, 0, 12)).WaitUntil(() => MapSteps.IsSailing)
            .WaitUntilMoored();
        return spot;
    }

    private static Node Head() => UIWapper.uiCanvas.node.Find("MainUI/npcV")!.Children.Single(node => node.IsActive);

    /// <summary>
    /// The head lies over no ship of any fleet, not over the own plate and not under another, stays beside its place, and is
    /// drawn whole.
    /// </summary>
    private static void AssertClear(Vector3 spot, string screen)
    {
        var head = Head();
        var box = Drawn(head);
        var layer = UIWapper.uiCanvas.node.Find("MainUI/mapRoleTitleV")!;
        var own = layer.Find(Proxies.player.vo.PlayerInfo.Name)!;
        Assert.False(box.Overlaps(Drawn(own)), $"The head at {box} lies over the own plate at {Drawn(own)} at {screen}.");
        foreach (var fleet in BaseMap.instance!.GetAllFleetList())
        {
            var name = fleet.data!.RoleId;
            var plate = layer.Children.FirstOrDefault(plate => plate.IsActive && plate.Get<MainUIMapRoleTitleItemDataNode>()?.id == name);
            if (plate is null)
                continue;

            // A plate's rectangle, at its ship's point as the plate stands before it rises, covers the ship: it reaches a
            // quarter of its height below the point. Every ship of the fleet, leading or following, is drawn so.
            if (fleet is not PlayerFleetItem)
                Assert.False(box.Overlaps(Drawn(plate)), $"The head at {box} lies under the plate of {name} at {screen}.");

            var size = UiSpace.ScreenBounds(plate).Size;
            foreach (var ship in fleet.shipItemList.Where(item => item.Node.IsActive))
            {
                var point = MapSteps.ScreenPoint(ship.Node.Position);
                var body = new Rect(point.X - size.X / 2, point.Y - size.Y / 4, size.X, size.Y);
                Assert.False(box.Overlaps(body), $"The head at {box} lies over a ship of {name} at {body} at {screen}.");
            }
        }

        var at = MapSteps.ScreenPoint(spot);
        Assert.True(Vector2.Distance(box.Center, at) < 2 * box.Height, $"The head at {box} has left its place at {at} at {screen}.");
        Assert.Equal(1, OpacityGroup.OpacityOf(head), 2);
    }

    /// <summary>Puts story fleets on the map around the own one, by how far from it they lie in the world.</summary>
    private static void Place(Player player, params (string Id, float X, float Z)[] fleets)
    {
        var here = player.Fleet;
        Proxies.map.UpdateLocalShipList(1, [.. fleets.Select(fleet => new Messages.Down.SceneUserInfo
        {
            RoleId = fleet.Id,
            Name = fleet.Id,
            Foo = 1,
            TeamId = StoryTeam,
            Power = 1200,
            SceneInfo = new() { Pos = new() { X = here.X + fleet.X, Y = here.Z + fleet.Z } },
        })]);
        Proxies.map.DispatchEvent(MapEvent.LocalRoleAoi_ObjUpdate);
        Proxies.map.DispatchEvent(MapEvent.LocalRoleAoi_UI_ObjUpdate);
        player.WaitUntil(() => fleets.All(fleet => UIWapper.uiCanvas.node.Find("MainUI/mapRoleTitleV/" + fleet.Id) is { IsActive: true }));
    }

    /// <summary>Where the lead ship of a fleet shows on the screen.</summary>
    private static Vector2 ShipPoint(Func<FleetItem, bool> which)
    {
        var fleet = BaseMap.instance!.GetAllFleetList().First(which);
        return MapSteps.ScreenPoint(fleet.GetMainShipItem()!.Node.Position);
    }

    /// <summary>The box around what a node shows.</summary>
    private static Rect Drawn(Node node)
    {
        var boxes = node.SelfAndDescendants()
            .Where(part => part.IsActive && part.Get<Graphic>() is Image { Enabled: true, Alpha: > 0 } or Label { Text.Length: > 0 })
            .Select(UiSpace.ScreenBounds).ToList();
        return Rect.FromCorners(
            boxes.Aggregate(boxes[0].Min, (min, box) => Vector2.Min(min, box.Min)),
            boxes.Aggregate(boxes[0].Max, (max, box) => Vector2.Max(max, box.Max)));
    }
}

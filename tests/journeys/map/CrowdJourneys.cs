using game.events;
using managers;
using module.map;
using processData;

namespace Lanfan.Journeys;

/// <summary>What stands on the sea around the own fleet: the plates over the fleets.</summary>
public sealed class CrowdJourneys
{
    private const int StoryTeam = 5103;

    /// <summary>The team of the raider that lies off the first port.</summary>
    private const int RaiderTeam = 9801;

    /// <summary>A team of a low boat, and one of a tall ship: the box of the tall one's plate reaches farther down.</summary>
    private const int LowShipTeam = 5105;
    private const int TallShipTeam = 9201;

    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1440, 720), (2560, 1080)];

    /// <summary>Sizes of a window on common screens.</summary>
    private static readonly (int Width, int Height)[] WindowSizes = [(1280, 720), (1920, 1080), (2560, 1440)];

    /// <summary>
    /// Fleets one at a time about the own one, of the story's ship and of the raider's: just nearer, just farther and on
    /// the own spot, and in front of the own ship and behind it. Each plate stays clear of the own plate and off the own
    /// ship, spans its ship, and the farther ship's plate stands higher. A nearer fleet just in front has no room over its
    /// masts under the own plate that would not lie over the own ship: its plate hangs under its keel.
    /// </summary>
    [Fact]
    [Trait("Window", "true")]
    public void Plates_of_fleets_about_the_own_keep_the_order_of_their_ships_by_them_and_off_the_own_ship() => Journey.Run(player =>
    {
        player.EnterGame().WaitForMap();
        var layer = UIWapper.uiCanvas.node.Find("MainUI/mapRoleTitleV")!;
        var own = Proxies.player.vo.PlayerInfo.Name;
        (string Id, float X, float Z, int Team)[] fleets =
        [
            ("nearer", 0, -30, StoryTeam), ("farther", 20, 40, StoryTeam), ("beside", -25, 0, StoryTeam),
            ("just-in-front", 0, -10, RaiderTeam), ("in-front", 0, -50, RaiderTeam), ("far-in-front", 0, -80, RaiderTeam),
            ("in-front-aside", 15, -30, RaiderTeam), ("behind", 0, 50, RaiderTeam), ("far-behind", 10, 80, RaiderTeam),
        ];
        foreach (var fleet in fleets)
        {
            PlaceTeams(player, fleet);
            foreach (var (width, height) in WindowSizes)
            {
                player.Resize(width, height).Wait(1).Screenshot($"{fleet.Id}-{width}x{height}");
                var plates = new[] { own, fleet.Id }.Select(id => layer.Find(id)!).ToList();
                var bodies = plates.Select(plate => Drawn(plate)).ToList();
                Func<FleetItem, bool>[] which = [fleet => fleet is PlayerFleetItem, other => other.data?.RoleId == fleet.Id];
                var ships = which.Select(ShipPoint).ToList();
                var models = which.Select(ModelBox).ToList();
                var at = $"{fleet.Id} at {width}×{height}";
                Assert.Equal(1, OpacityGroup.OpacityOf(plates[0]), 2);
                Assert.False(bodies[1].Overlaps(bodies[0]), $"The plate of {at} lies over the own plate.");
                Assert.False(bodies[1].Overlaps(models[0]), $"The plate of {at}, {bodies[1]}, lies over the own ship, {models[0]}.");
                for (var i = 0; i < plates.Count; i++)
                {
                    Assert.InRange(ships[i].X, bodies[i].X, bodies[i].Right);
                    var over = bodies[i].Y > ships[i].Y;
                    var hangs = ships[i].Y < ships[0].Y && bodies[i].Top <= models[i].Y && bodies[i].Top > models[i].Y - bodies[i].Height / 2;
                    Assert.True(over || hangs, $"The plate of {plates[i].Name}, {bodies[i]}, is neither over its ship nor just under its keel with {at}.");
                }

                // The plate of the ship higher on the screen, which is farther off, stands higher.
                var (high, low) = ships[0].Y > ships[1].Y ? (0, 1) : (1, 0);
                Assert.True(bodies[high].Y > bodies[low].Y, $"The plates of the own fleet and {at} stand against their ships.");
            }
        }

        Place(player);
    });

    /// <summary>
    /// A fleet a little farther off than the own one and to its side, so close that its plate would just touch the own
    /// one: the plate stands by its masts as high as when the fleet lies alone, not a plate's height above them.
    /// </summary>
    [Fact]
    [Trait("Window", "true")]
    public void A_plate_that_would_just_touch_the_own_stays_by_its_masts() => Journey.Run(player =>
    {
        player.EnterGame().WaitForMap();
        var layer = UIWapper.uiCanvas.node.Find("MainUI/mapRoleTitleV")!;
        var own = layer.Find(Proxies.player.vo.PlayerInfo.Name)!;
        foreach (var (width, height) in Sizes)
        {
            player.Resize(width, height).Wait(1);
            var ownPlate = Drawn(own);
            var ownShip = ShipPoint(fleet => fleet is PlayerFleetItem);
            var farther = ownPlate.Height / 4;

            // First alone, two plates' width to the left, for how high its plate stands over its ship by itself.
            var (alone, beside) = ($"alone-{width}", $"beside-{width}");
            Place(player, OnScreen(player, alone, ownShip + new Vector2(-2 * ownPlate.Width, farther)));
            player.Wait(1);
            var spot = Drawn(layer.Find(alone)!).Y - ShipPoint(fleet => fleet.data?.RoleId == alone).Y;

            // Then with its plate a tenth of a plate's width over the own one.
            Place(player, OnScreen(player, beside, ownShip + new Vector2(-0.9f * ownPlate.Width, farther)));
            player.Wait(1).Screenshot($"touching-{width}x{height}");
            var plate = Drawn(layer.Find(beside)!);
            var ship = ShipPoint(fleet => fleet.data?.RoleId == beside);
            var at = $"{width}×{height}";
            Assert.Equal(1, OpacityGroup.OpacityOf(own), 2);
            Assert.False(plate.Overlaps(Drawn(own)), $"At {at} the plate beside lies over the own plate.");
            Assert.InRange(ship.X, plate.X, plate.Right);
            var risen = plate.Y - ship.Y - spot;
            Assert.True(risen <= ownPlate.Height / 4, $"At {at} the plate beside stands {risen} px higher than alone.");
        }

        Place(player);
    });

    /// <summary>
    /// Two fleets away from the own one, nearly on one spot, the one a little farther off with the taller ship, whose
    /// plate's box reaches lower: the nearer keeps its plate by its masts, drawn in front, and the farther's rises.
    /// </summary>
    [Fact]
    [Trait("Window", "true")]
    public void Plates_of_ships_of_two_sizes_on_one_spot_keep_the_order_of_the_ships() => Journey.Run(player =>
    {
        player.EnterGame().WaitForMap();
        var layer = UIWapper.uiCanvas.node.Find("MainUI/mapRoleTitleV")!;
        foreach (var (width, height) in Sizes)
        {
            player.Resize(width, height).Wait(1);
            var (near, far) = ($"near-{width}", $"far-{width}");
            PlaceTeams(player, (near, -200, -150, LowShipTeam));
            player.Wait(1);
            var alone = Drawn(layer.Find(near)!).Y - ShipPoint(fleet => fleet.data?.RoleId == near).Y;

            PlaceTeams(player, (near, -200, -150, LowShipTeam), (far, -200, -146, TallShipTeam));
            player.Wait(1).Screenshot($"two-sizes-{width}x{height}");
            var at = $"{width}×{height}";
            var (nearPlate, farPlate) = (layer.Find(near)!, layer.Find(far)!);
            var (nearShip, farShip) = (ShipPoint(fleet => fleet.data?.RoleId == near), ShipPoint(fleet => fleet.data?.RoleId == far));
            Assert.True(farShip.Y > nearShip.Y, $"At {at} the farther ship is not higher on the screen.");
            Assert.False(Drawn(nearPlate).Overlaps(Drawn(farPlate)), $"At {at} the plates lie over each other.");
            var sunk = alone - (Drawn(nearPlate).Y - nearShip.Y);
            Assert.True(MathF.Abs(sunk) < 1, $"At {at} the nearer plate stands {sunk} px lower over its ship than alone.");
            Assert.True(Drawn(farPlate).Y > Drawn(nearPlate).Y, $"At {at} the farther plate stands under the nearer.");
            Assert.True(nearPlate.SiblingIndex > farPlate.SiblingIndex, $"At {at} the farther plate is drawn over the nearer.");
            Assert.True(OpacityGroup.OpacityOf(nearPlate) > 0.99f && OpacityGroup.OpacityOf(farPlate) > 0.99f, $"At {at} a plate is faded.");
        }

        Place(player);
    });

    /// <summary>
    /// The story's way to a head moors the fleet beside it, near enough that the talk starts by itself: the head stands
    /// on its place and the own ship shows clear of it, at every size.
    /// </summary>
    [Fact]
    [Trait("Window", "true")]
    public void A_story_navigation_moors_the_fleet_beside_the_head_not_under_it() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆").WaitForMap();
        player.Tap("港口的新面孔").WaitFor("莫岚是谁？", seconds: 60).Tap("我这就去。").WaitFor("港里的老水手莫岚想见见你*");
        while (player.Sees("点击任意区域完成对话"))
            player.Tap("点击任意区域完成对话").Wait(0.3);

        player.WaitFor("领取").Tap("closeBtn", beside: "领取").WaitUntilGone("领取").WaitUntilMoored();
        var place = MapData.GetPosByID(ChapterData.GetScriptNPC(3).PosId)!;
        var spot = new Vector3(place.X, player.Fleet.Y, place.Z);
        var head = UIWapper.uiCanvas.node.Find("MainUI/npcV")!.Children.Where(node => node.IsActive)
            .MinBy(node => Vector2.Distance(UiSpace.ScreenBounds(node).Center, MapSteps.ScreenPoint(spot)))!;
        var own = UIWapper.uiCanvas.node.Find("MainUI/mapRoleTitleV/远帆")!;
        foreach (var (width, height) in Sizes)
        {
            player.Resize(width, height).Wait(1).Screenshot($"moored-by-head-{width}x{height}");
            var at = $"{width}×{height}";
            var (face, plate) = (Drawn(head), Drawn(own));
            var ship = ShipBody(fleet => fleet is PlayerFleetItem, plate);
            Assert.False(face.Overlaps(ship), $"At {at} the head at {face} hides the own ship at {ship}.");
            Assert.True(Vector2.Distance(MapSteps.ScreenPoint(spot), new(face.Center.X, face.Y)) < 2, $"At {at} the head has left its place.");
        }

        // The head's face takes the tap: its talk was just heard, so the script is offered at once.
        player.TapAt(Drawn(head.Find("face")!).Center).WaitFor("领取任务");
    });

    /// <summary>A story fleet whose lead ship shows at a point of the screen.</summary>
    private static (string Id, float X, float Z) OnScreen(Player player, string id, Vector2 point)
    {
        var here = player.Fleet;
        var sea = UIWapper.MainCamera.ScreenToRay(point).HitLevel(here.Y)!.Value;
        return (id, sea.X - here.X, sea.Z - here.Z);
    }

    /// <summary>Puts story fleets on the map around the own one, by how far from it they lie in the world.</summary>
    private static void Place(Player player, params (string Id, float X, float Z)[] fleets) =>
        PlaceTeams(player, [.. fleets.Select(fleet => (fleet.Id, fleet.X, fleet.Z, StoryTeam))]);

    /// <summary>The same, each of its own team, which gives its ship.</summary>
    private static void PlaceTeams(Player player, params (string Id, float X, float Z, int Team)[] fleets)
    {
        var here = player.Fleet;
        Proxies.map.UpdateLocalShipList(1, [.. fleets.Select(fleet => new Messages.Down.SceneUserInfo
        {
            RoleId = fleet.Id,
            Name = fleet.Id,
            Foo = 1,
            TeamId = fleet.Team,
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

    /// <summary>The box around the corners of a fleet's lead ship as the camera draws them.</summary>
    private static Rect ModelBox(Func<FleetItem, bool> which)
    {
        var ship = BaseMap.instance!.GetAllFleetList().First(which).GetMainShipItem()!.Node;
        var corners = ship.SelfAndDescendants()
            .Where(part => part.IsActive && part.Get<MeshRenderer>() is { Enabled: true, Mesh: not null })
            .SelectMany(part => part.Get<MeshRenderer>()!.Mesh!.Vertices.ToArray().Select(vertex => MapSteps.ScreenPoint(part.ToWorld(vertex.Position))))
            .ToList();
        return Rect.FromCorners(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>
    /// Where the lead ship of a fleet is drawn: as wide as the middle half of its plate, from a quarter of the plate's
    /// height under its point to the plate's foot.
    /// </summary>
    private static Rect ShipBody(Func<FleetItem, bool> which, Rect plate)
    {
        var point = ShipPoint(which);
        return Rect.FromCorners(new(point.X - plate.Width / 4, point.Y - plate.Height / 4), new(point.X + plate.Width / 4, plate.Y));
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

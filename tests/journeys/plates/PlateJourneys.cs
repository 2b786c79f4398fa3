using processData;
using managers;
using module.map;
using game.events;

namespace Lanfan.Journeys;

/// <summary>The name plates over the fleets of the map, and the card of a fleet.</summary>
public sealed class PlateJourneys
{
    private const int HomeCity = 101;

    [Fact]
    [Trait("Window", "true")]
    public void Another_fleet_comes_with_its_plate_sails_and_leaves_and_its_card_opens() => Journey.Run(player =>
    {
        // The friend has taken a name before it is seen: others learn a new name only when the fleet comes into sight.
        var friend = player.Invite(other => other.EnterGame("同行者").WaitForMap());
        player.EnterGame().WaitForMap();
        var own = Proxies.player.vo.PlayerInfo.Name;
        player.WaitUntil(() => UIWapper.uiCanvas.node.Find($"MainUI/mapRoleTitleV/{own}") is not null);

        player.WaitUntil(() => Proxies.map.roleList.Any(IsPlayer));
        var seen = Proxies.map.roleList.First(IsPlayer);
        player.WaitUntil(() => UIWapper.uiCanvas.node.Find($"MainUI/mapRoleTitleV/{seen.Name}") is not null);
        player.Wait(0.5).Screenshot("plates");

        // Both fleets lie where new roles begin; the other's plate stands clear above the own, and opens its card.
        Assert.True(PlateCentre(seen.Name).Y > PlateCentre(own).Y, "The plates of one spot stack.");
        player.TapAt(PlateCentre(seen.Name)).WaitFor("舰队信息");
        Assert.False(player.Sees("选择舰队"));
        Assert.Equal(seen.Name, player.Reads("MapRoleInfoPanel/bg/head/nameTxt"));
        Assert.StartsWith("战力：", player.Reads("MapRoleInfoPanel/bg/head/powerTxt"));
        Assert.False(player.Sees("攻击"), "A player is attacked on the public sea only.");
        Assert.True(player.Sees("宝物"), "A player's fleet shows its treasure box, empty as it sets out.");
        player.Wait(0.5).Screenshot("card");
        player.Tap("MapRoleInfoPanel/bg/closeBtn").WaitUntilGone("舰队信息");

        // The plate follows its fleet, and alone under the finger it opens the card at once.
        friend.Play(other => other.TapWorld(other.Fleet + new Vector3(-220, 0, -60)).WaitUntil(() => MapSteps.IsSailing));
        var before = PlateCentre(seen.Name);
        player.Wait(2);
        Assert.NotEqual(before, PlateCentre(seen.Name));
        friend.Play(other => other.WaitUntilMoored());
        player.Wait(0.5).Screenshot("apart");
        player.TapAt(PlateCentre(seen.Name)).WaitFor("舰队信息");
        Assert.False(player.Sees("选择舰队"));
        player.Tap("MapRoleInfoPanel/bg/closeBtn").WaitUntilGone("舰队信息");

        // What the fleet is doing and the first three of its treasures show over its plate.
        var record = BaseMap.instance!.GetAllFleetList().First(fleet => fleet.data?.RoleId == seen.RoleId).data!;
        record.SceneInfo.Status = MapRoleStatus.attackTo;
        player.WaitFor("战斗中");
        record.GonghaiStatus ??= new();
        record.GonghaiStatus.ItemList.Add(Enumerable.Range(0, 5).Select(_ => new Messages.Down.IdNumType { Id = 9, Num = 1, Type = 1 }));
        var treasures = CommonPlate(seen.Name).Find("robInfoG/faces")!;
        player.WaitUntil(() => treasures.Children.Count(icon => icon.IsActiveSelf) == 3);
        player.Wait(0.5).Screenshot("fighting");
        record.SceneInfo.Status = MapRoleStatus.robEnd;
        record.GonghaiStatus.ItemList.Clear();
        player.WaitUntilGone("战斗中").WaitUntil(() => !treasures.Parent!.IsActiveSelf);

        // Into port, out of sight: the plate goes, and the next fleet may take its place.
        friend.Play(other => JumpUtil.StartJump(new JumpToData(JumpType.到达指定城市, HomeCity)));
        // On its way it passes the story's first head, where its plate fades a while: the fleet's going tells.
        player.WaitUntil(
            () => BaseMap.instance!.GetAllFleetList().All(fleet => fleet.data?.RoleId != seen.RoleId), seconds: 40);
        Assert.False(player.Sees(seen.Name));
        Assert.True(player.Sees(own));
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_tap_on_or_beside_a_sailing_fleets_ship_opens_its_card_and_sets_no_course() => Journey.Run(player =>
    {
        var friend = player.Invite(other => other.EnterGame("同行者").WaitForMap());
        player.EnterGame().WaitForMap();
        player.WaitUntil(() => Proxies.map.roleList.Any(IsPlayer));
        var seen = Proxies.map.roleList.First(IsPlayer);
        friend.Play(other => other.TapWorld(other.Fleet + new Vector3(-220, 0, -60)).WaitUntil(() => MapSteps.IsSailing));
        player.Wait(1);
        var fleet = BaseMap.instance!.GetAllFleetList().First(each => each.data?.RoleId == seen.RoleId);
        var ship = MapSteps.ScreenPoint(fleet.GetMainShipItem()!.Node.Position);
        Assert.True(fleet.GetMainShipItem()!.isMoving);
        Assert.Null(UiHits.Front(ship + new Vector2(18, -12)));

        // Below the plate and a little aside of the hull, as a hurried finger lands.
        player.TapAt(ship + new Vector2(18, -12)).WaitFor("舰队信息").Wait(0.3).Screenshot("ship-tapped");
        Assert.Equal(seen.Name, player.Reads("MapRoleInfoPanel/bg/head/nameTxt"));
        Assert.False(MapSteps.IsSailing, "The tap on the other's ship set a course as well.");
        player.Tap("MapRoleInfoPanel/bg/closeBtn").WaitUntilGone("舰队信息");

        // Beside the own fleet a tap still sails.
        player.TapWorld(player.Fleet + new Vector3(0, 0, -40)).WaitUntil(() => MapSteps.IsSailing);
        Assert.False(player.Sees("舰队信息"));
        friend.Play(other => other.WaitUntilMoored());
    });

    [Fact]
    public void Fleets_of_the_client_get_the_plates_of_their_kind_and_those_of_locked_functions_stay_hidden() => Journey.Run(player =>
    {
        player.EnterGame().WaitForMap();
        var here = player.Fleet;
        Messages.Down.SceneUserInfo Local(string id, int team, float x) => new()
        {
            RoleId = id,
            Name = id,
            Foo = 1,
            TeamId = team,
            Power = 1200,
            SceneInfo = new() { Pos = new() { X = here.X + x, Y = here.Z - 120 } },
        };

        Proxies.map.UpdateLocalShipList(1, [Local("pirates", 5101, -330), Local("sailor", 5103, 0), Local("boss", 5102, 330)]);
        Proxies.map.UpdateLocalShipList(2, [Local("hunter", 5104, 160)]);
        Proxies.map.DispatchEvent(MapEvent.LocalRoleAoi_ObjUpdate);
        Proxies.map.DispatchEvent(MapEvent.LocalRoleAoi_UI_ObjUpdate);

        // Each plate takes the name of its team; the boss and the treasure hunter wait for their functions.
        player.WaitFor("黑鳍海盗团").WaitFor("老水手莫岚").Wait(0.5).Screenshot("local fleets");
        Assert.False(player.Sees("赤潮海王"));
        Assert.False(player.Sees("寻宝人沈湄"));
        Assert.Equal("plate_npc", CommonPlate("pirates").Find("bg")!.Require<Image>().Sprite?.Name);
        var sailor = UIWapper.uiCanvas.node.Find("MainUI/mapRoleTitleV/sailor/mapRoleTitleLocalCommonT")!.Child(0);
        Assert.Equal("plate_story", sailor.Find("bg")!.Require<Image>().Sprite?.Name);

        // A story fleet opens the card of its own record, from which it is attacked; one that the story does not
        // list is not.
        player.Tap("老水手莫岚").WaitFor("舰队信息");
        Assert.Equal("老水手莫岚", player.Reads("MapRoleInfoPanel/bg/head/nameTxt"));
        var attacked = false;
        player.World.Server.Switches.CommandReceived += command => attacked |= command == Messages.CMD.FightWithTaskNpc;
        player.Tap("攻击").WaitUntilGone("舰队信息").Wait(0.5);
        Assert.False(attacked);
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_plate_under_the_sailing_banner_fades_out_and_shows_again_when_it_goes() => Journey.Run(player =>
    {
        player.EnterGame().WaitForMap();
        var here = player.Fleet;

        // A row of raiders below the own fleet: one of their plates comes under the banner.
        var ids = Enumerable.Range(0, 8).Select(i => $"r{i}").ToList();
        Proxies.map.UpdateLocalShipList(1, [.. ids.Select((id, i) => new Messages.Down.SceneUserInfo
        {
            RoleId = id,
            Name = id,
            Foo = 1,
            TeamId = 5103,
            Power = 1200,
            SceneInfo = new() { Pos = new() { X = here.X + 90 * (i % 2) - 45, Y = here.Z - 60 - 25 * i } },
        })]);
        Proxies.map.DispatchEvent(MapEvent.LocalRoleAoi_ObjUpdate);
        Proxies.map.DispatchEvent(MapEvent.LocalRoleAoi_UI_ObjUpdate);
        var layer = UIWapper.uiCanvas.node.Find("MainUI/mapRoleTitleV")!;
        player.WaitUntil(() => ids.All(id => layer.Find(id) is { IsActive: true })).Wait(1);

        module.ui.JumpHintV.ShowJumpHint();
        player.WaitUntil(() => module.ui.JumpHintV.instance?.Node.IsActive == true).Wait(1).Screenshot("banner");
        var banner = UiSpace.ScreenBounds(module.ui.JumpHintV.instance!.Node);
        Rect Body(Node plate) => UiSpace.ScreenBounds(plate.Children.First(body => body.IsActive).Child(0));
        var under = ids.Select(id => layer.Find(id)!).Where(plate => Body(plate).Overlaps(banner)).ToList();
        Assert.NotEmpty(under);
        Assert.All(under, plate => Assert.True(OpacityGroup.OpacityOf(plate) < 0.05f, $"{plate.Name} shows under the banner."));

        module.ui.JumpHintV.CloseJumpHint();
        player.Wait(1);
        Assert.All(under, plate => Assert.True(OpacityGroup.OpacityOf(plate) > 0.4f, $"{plate.Name} stays hidden."));
        Proxies.map.UpdateLocalShipList(1, []);
        Proxies.map.DispatchEvent(MapEvent.LocalRoleAoi_ObjUpdate);
        Proxies.map.DispatchEvent(MapEvent.LocalRoleAoi_UI_ObjUpdate);
    });

    [Fact]
    [Trait("Window", "true")]
    public void Plates_of_fleets_on_one_spot_stack_clear_of_one_another_under_the_own_and_names_fade_under_the_buttons() => Journey.Run(player =>
    {
        player.EnterGame().WaitForMap();
        var here = player.Fleet;
        Messages.Down.SceneUserInfo Local(string id, float x, float z) => new()
        {
            RoleId = id,
            Name = id,
            Foo = 1,
            TeamId = 5103,
            Power = 1200,
            SceneInfo = new() { Pos = new() { X = here.X + x, Y = here.Z + z } },
        };

        // Two story fleets on the own spot and one just beside it.
        Proxies.map.UpdateLocalShipList(1, [Local("a", 0, 0), Local("b", 10, 0), Local("c", 40, -20)]);
        Proxies.map.DispatchEvent(MapEvent.LocalRoleAoi_ObjUpdate);
        Proxies.map.DispatchEvent(MapEvent.LocalRoleAoi_UI_ObjUpdate);
        var layer = UIWapper.uiCanvas.node.Find("MainUI/mapRoleTitleV")!;
        var own = Proxies.player.vo.PlayerInfo.Name;
        player.WaitUntil(() => layer.Find("c") is { IsActive: true });
        foreach (var (width, height) in Sizes)
        {
            player.Resize(width, height).Wait(1).Screenshot($"crowd-{width}x{height}");
            var shown = layer.Children.Where(plate => plate.IsActive && (plate.Name is "a" or "b" or "c" || plate.Name == own)).ToList();
            Assert.Equal(4, shown.Count);
            Assert.Equal(own, layer.Children.Last(plate => plate.IsActive).Name);
            // A plate reads in full, the own over the ships on its spot and the others over the own ship, or is hidden
            // under the interface; none is left half clear.
            foreach (var plate in shown)
            {
                var opacity = OpacityGroup.OpacityOf(plate);
                Assert.True(opacity is < 0.01f or > 0.99f, $"{plate.Name} is {opacity:0.00} clear at {width}×{height}.");
            }

            var boxes = shown.Select(plate => UiSpace.ScreenBounds(plate.Children.First(body => body.IsActive).Child(0))).ToList();
            for (var i = 0; i < boxes.Count; i++)
            {
                for (var j = i + 1; j < boxes.Count; j++)
                    Assert.False(boxes[i].Overlaps(boxes[j]), $"{shown[i].Name} lies over {shown[j].Name} at {width}×{height}.");
            }

            // Each stands alone under the finger, so a tap opens its card at once.
            var clear = shown.FindIndex(plate => plate.Name != own && OpacityGroup.OpacityOf(plate) > 0.99f);
            player.TapAt(boxes[clear].Center).WaitFor("舰队信息");
            Assert.False(player.Sees("选择舰队"));
            player.Tap("MapRoleInfoPanel/bg/closeBtn").WaitUntilGone("舰队信息");
        }

        // More than a stack holds: those that cannot rise clear stay on their spot under the own, and a tap there asks
        // which fleet is meant.
        Proxies.map.UpdateLocalShipList(1, [.. new[] { "a", "b", "c", "d", "e" }.Select((id, i) => Local(id, 5 * i, 0))]);
        Proxies.map.DispatchEvent(MapEvent.LocalRoleAoi_ObjUpdate);
        Proxies.map.DispatchEvent(MapEvent.LocalRoleAoi_UI_ObjUpdate);
        player.WaitUntil(() => layer.Find("e") is { IsActive: true }).Wait(1);
        player.TapAt(UiSpace.ScreenBounds(layer.Find(own)!.Find("commonT")!.Child(0)).Center).WaitFor("选择舰队").Screenshot("chooser");
        Assert.Contains(own, player.Reads("MapRoleChooseListV/contentV"));
        player.Tap(own, beside: "选择舰队").WaitFor("舰队信息");
        player.Tap("MapRoleInfoPanel/bg/closeBtn").WaitUntilGone("舰队信息");

        // A fleet whose ship lies under the own plate: the own plate still reads in full over it.
        var ownBody = UiSpace.ScreenBounds(layer.Find(own)!.Find("commonT")!.Child(0));
        var under = Enumerable.Range(-80, 161).Select(step => here + new Vector3(0, 0, 5 * step))
            .MinBy(spot => Vector2.Distance(MapSteps.ScreenPoint(spot), ownBody.Center));
        Proxies.map.UpdateLocalShipList(1, [Local("under", 0, under.Z - here.Z)]);
        Proxies.map.DispatchEvent(MapEvent.LocalRoleAoi_ObjUpdate);
        Proxies.map.DispatchEvent(MapEvent.LocalRoleAoi_UI_ObjUpdate);
        player.WaitUntil(() => layer.Find("under") is { IsActive: true }).Wait(1).Screenshot("ship-under-own-plate");
        Assert.True(OpacityGroup.OpacityOf(layer.Find(own)!) > 0.99f, "The own plate is half clear over another's ship.");

        Proxies.map.UpdateLocalShipList(1, []);
        Proxies.map.DispatchEvent(MapEvent.LocalRoleAoi_ObjUpdate);
        Proxies.map.DispatchEvent(MapEvent.LocalRoleAoi_UI_ObjUpdate);

        // Near the door to the cold sea its name comes under the buttons at the top, and fades out there.
        var door = MapData.GetMapById(1)!.TransferList.First(exit => exit.Targetmap == 2).Transfer.ToWorldVec3();
        player.SailTowards(door).WaitUntilMoored();
        foreach (var (width, height) in Sizes)
        {
            // The camera follows the fleet, so the fleet moves the door's name on the screen as far as it sails.
            player.Resize(width, height);
            var ship = MapSteps.ScreenPoint(player.Fleet);
            var (doorAt, chart) = (MapSteps.ScreenPoint(door), UiSpace.ScreenBounds(player.Find("海图").Parent!).Center);
            var perPixel = new Vector2((door.X - player.Fleet.X) / (doorAt.X - ship.X), (door.Z - player.Fleet.Z) / (doorAt.Y - ship.Y));
            var wanted = chart - ship;
            player.TapWorld(door - new Vector3(wanted.X * perPixel.X, 0, wanted.Y * perPixel.Y)).WaitUntil(() => MapSteps.IsSailing);
            player.WaitUntilMoored().Wait(1).Screenshot($"door-{width}x{height}");
            var buttons = UIWapper.uiCanvas.node.SelfAndDescendants()
                .Where(node => node.IsActive && node.Get<Button>() is not null && !node.IsWithin(layer))
                .Select(UiSpace.ScreenBounds).ToList();
            var signs = Stage.Current.Roots.SelectMany(root => root.SelfAndDescendants())
                .Where(node => node.IsActive && node.Get<Canvas>() is { InWorld: true }).ToList();
            var covered = signs.Where(sign => buttons.Any(UiSpace.ScreenBounds(sign).Overlaps)).ToList();
            Assert.NotEmpty(covered);
            foreach (var sign in covered)
                Assert.Equal(0, OpacityGroup.OpacityOf(sign));
        }
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_plate_that_shows_beside_the_top_buttons_takes_the_taps_on_it() => Journey.Run(player =>
    {
        player.EnterGame().WaitForMap();
        var layer = UIWapper.uiCanvas.node.Find("MainUI/mapRoleTitleV")!;
        var row = UIWapper.uiCanvas.node.Find("MainUI/funcBtnV/topRBtnG")!;
        var raiders = 0;
        foreach (var (width, height) in Sizes)
        {
            // The buttons' tap areas reach past their pictures and labels, and under the first button of the top row
            // no other button stands.
            player.Resize(width, height).Wait(1);
            var hit = row.SelfAndDescendants().Where(node => node.IsActive && node.Name == "hit")
                .Select(UiSpace.ScreenBounds).MinBy(area => area.X);
            var label = row.Find("txts")!.Children.Where(node => node.IsActive).Select(UiSpace.ScreenBounds)
                .MinBy(area => MathF.Abs(area.Center.X - hit.Center.X));
            Assert.True(label.Y > hit.Y + 2, $"At {width} the tap area at {hit} ends under its label at {label}.");

            // A plate whose top lies in the tap area under the label, then one whose top lies just under the area.
            foreach (var top in (float[])[(label.Y + hit.Y) / 2, hit.Y - 6])
            {
                var plate = PlaceRaider(player, $"r{raiders++}", new Vector2(hit.Center.X, top));
                var name = plate.Name;
                player.Wait(1).Screenshot($"beside-buttons-{name}-{width}");
                var body = Body(plate);
                if (OpacityGroup.OpacityOf(plate) < 0.05f)
                {
                    Assert.True(top > hit.Y, $"At {width} {name} at {body} fades out clear of the tap area at {hit}.");
                    continue;
                }

                // What shows takes the tap, also at its edge next to the buttons.
                player.TapAt(new Vector2(body.Center.X, body.Top - 2)).WaitFor("舰队信息");
                Assert.False(player.Sees("选择舰队"));
                player.Tap("MapRoleInfoPanel/bg/closeBtn").WaitUntilGone("舰队信息");
            }
        }

        Proxies.map.UpdateLocalShipList(1, []);
        Proxies.map.DispatchEvent(MapEvent.LocalRoleAoi_ObjUpdate);
        Proxies.map.DispatchEvent(MapEvent.LocalRoleAoi_UI_ObjUpdate);
    });

    [Fact]
    [Trait("Window", "true")]
    public void The_cold_sea_door_name_reads_beside_the_buttons_of_a_raised_role() => Journey.Run(player =>
    {
        // At level 20 the second row of buttons at the top right has filled, and the door's name stands beside its
        // first button, its box a third of a pixel into that button's box at 1280 wide.
        player.EnterGame(gameMaster: true).TakeName("远帆").WaitForMap();
        NewPlayerRoute.Dismiss(player.Gm("level", 20).Wait(1));
        var door = MapData.GetMapById(1)!.TransferList.First(exit => exit.Targetmap == 2).Transfer.ToWorldVec3();
        player.SailTowards(door).WaitUntilMoored();
        NewPlayerRoute.Dismiss(player);
        var layer = UIWapper.uiCanvas.node.Find("MainUI/mapRoleTitleV")!;
        foreach (var (width, height) in Sizes)
        {
            player.Resize(width, height).Wait(1).Screenshot($"cold-door-{width}x{height}");
            var name = Stage.Current.Roots.SelectMany(root => root.SelfAndDescendants())
                .Single(node => node.IsActive && node.Name == "doorName" && node.Get<Canvas>() is { InWorld: true }
                    && node.GetInChildren<Label>()?.PlainText == "前往霜角海");
            var box = UiSpace.ScreenBounds(name);
            var over = UIWapper.uiCanvas.node.SelfAndDescendants()
                .Where(node => node.IsActive && node.Get<Button>() is not null && !node.IsWithin(layer))
                .Select(UiSpace.ScreenBounds).Where(button => Shared(button, box) is { X: >= 1, Y: >= 1 }).ToList();
            Assert.Empty(over);
            Assert.True(OpacityGroup.OpacityOf(name) > 0.99f, $"At {width} the door's name at {box} has faded beside the buttons.");
        }

        // How far two boxes reach into each other, across and up.
        static Vector2 Shared(Rect a, Rect b) =>
            new(MathF.Min(a.Right, b.Right) - MathF.Max(a.X, b.X), MathF.Min(a.Top, b.Top) - MathF.Max(a.Y, b.Y));
    });

    /// <summary>The picture of a plate, whichever of its kinds it shows.</summary>
    private static Rect Body(Node plate) => UiSpace.ScreenBounds(plate.Children.First(body => body.IsActive).Child(0));

    /// <summary>Puts a raider on the map where the top middle of its plate stands at a point of the screen.</summary>
    /// <remarks>A fleet keeps its first place, so each try is a raider of its own, named after it.</remarks>
    private static Node PlaceRaider(Player player, string prefix, Vector2 plateTop)
    {
        var layer = UIWapper.uiCanvas.node.Find("MainUI/mapRoleTitleV")!;
        var spot = player.Fleet;
        Node plate = null!;
        for (var step = 0; step < 8; step++)
        {
            var name = $"{prefix}{(char)('a' + step)}";
            Proxies.map.UpdateLocalShipList(1, [new Messages.Down.SceneUserInfo
            {
                RoleId = name,
                Name = name,
                Foo = 1,
                TeamId = 5103,
                Power = 1200,
                SceneInfo = new() { Pos = new() { X = spot.X, Y = spot.Z } },
            }]);
            Proxies.map.DispatchEvent(MapEvent.LocalRoleAoi_ObjUpdate);
            Proxies.map.DispatchEvent(MapEvent.LocalRoleAoi_UI_ObjUpdate);
            player.WaitUntil(() => layer.Find(name) is { IsActive: true });
            plate = layer.Find(name)!;
            player.Wait(0.3);
            var body = Body(plate);
            var miss = plateTop - new Vector2(body.Center.X, body.Top);
            if (miss.Length() < 1)
                break;

            // How the screen moves for a step of the world along each axis, near the spot.
            var (at, east, north) = (MapSteps.ScreenPoint(spot), MapSteps.ScreenPoint(spot + Vector3.UnitX),
                MapSteps.ScreenPoint(spot + Vector3.UnitZ));
            var (dx, dz) = (east - at, north - at);
            var determinant = dx.X * dz.Y - dz.X * dx.Y;
            spot += new Vector3(
                (miss.X * dz.Y - dz.X * miss.Y) / determinant, 0, (dx.X * miss.Y - miss.X * dx.Y) / determinant);
        }

        return plate;
    }

    /// <summary>The shapes of window that the plates are seen in: wider, as wide as and narrower than the design.</summary>
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1440, 720), (2560, 1080)];

    private static bool IsPlayer(Messages.Down.SceneUserInfo fleet) => long.TryParse(fleet.RoleId, out _);

    /// <summary>The middle of the picture of the plate of a fleet.</summary>
    private static Vector2 PlateCentre(string name) => UiSpace.ScreenBounds(CommonPlate(name)).Center;

    /// <summary>The body of the plate of a player's fleet, found by the plate's name, which is the fleet's.</summary>
    private static Node CommonPlate(string name) =>
        UIWapper.uiCanvas.node.Find($"MainUI/mapRoleTitleV/{name}/commonT")!.Child(0);
}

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
        // Both new fleets lie on one spot, and the own plate may cover the other's name.
        player.WaitUntil(() => UIWapper.uiCanvas.node.Find($"MainUI/mapRoleTitleV/{seen.Name}") is not null);
        player.Wait(0.5).Screenshot("plates");

        // Both fleets lie where new roles begin, so a tap there finds two plates and asks which.
        player.TapAt(PlateCentre(seen.Name)).WaitFor("选择舰队").Screenshot("chooser");
        Assert.Contains(own, player.Reads("MapRoleChooseListV/contentV"));
        player.Tap(seen.Name, beside: "选择舰队").WaitFor("舰队信息");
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
        player.WaitUntilGone(seen.Name, seconds: 40);
        Assert.DoesNotContain(BaseMap.instance!.GetAllFleetList(), fleet => fleet.data?.RoleId == seen.RoleId);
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

    private static bool IsPlayer(Messages.Down.SceneUserInfo fleet) => long.TryParse(fleet.RoleId, out _);

    /// <summary>The middle of the picture of the plate of a fleet.</summary>
    private static Vector2 PlateCentre(string name) => UiSpace.ScreenBounds(CommonPlate(name)).Center;

    /// <summary>The body of the plate of a player's fleet, found by the plate's name, which is the fleet's.</summary>
    private static Node CommonPlate(string name) =>
        UIWapper.uiCanvas.node.Find($"MainUI/mapRoleTitleV/{name}/commonT")!.Child(0);
}

using System.Globalization;
using Lanfan.LocalServer;
using managers;
using Messages;
using module.main;
using module.map;
using processData;

namespace Lanfan.Journeys;

/// <summary>
/// Fleets of the sea that pass the fleets of a story task: the task's ships stay clear of their plates and take the taps
/// on them, and the task's plates read in full beside the own.
/// </summary>
public sealed class PassingFleetJourneys
{
    /// <summary>The merchant fleet of the server that sails the home sea past the furnace chapter's pirates.</summary>
    private const string Merchant = "金帆商队";

    private const int HomeSea = 1;

    /// <summary>How slowly the merchant drifts, in world units a second: it stays where it is put while it is seen.</summary>
    private const int Drift = 1;

    [Fact]
    [Trait("Window", "true")]
    public void A_merchant_just_in_front_of_a_task_fleet_lays_no_plate_over_the_task_ships_and_pushes_none_away() =>
        Journey.Run(player =>
    {
        var (merchant, tasks) = BesideTheChaptersPirates(player);
        Dictionary<(int, string), Rect> alone = [];
        foreach (var (width, height) in ScreenSizeJourneys.Sizes)
        {
            player.Resize(width, height).Wait(1).Screenshot($"alone-{width}x{height}");
            ShowClear(tasks, merchant, $"alone at {width}×{height}");
            foreach (var task in tasks)
                alone[(width, task.data!.RoleId)] = Body(StoryMapJourneys.PlateOf(task)!);
        }

        foreach (var (width, height) in ScreenSizeJourneys.Sizes)
        {
            player.Resize(width, height).Wait(0.5);
            foreach (var covered in tasks)
            {
                // The merchant passes in front of the task's ship and just behind it, as it does on its way to port.
                foreach (var ahead in Passing)
                {
                    var shot = $"{covered.data!.RoleId}-{ahead.X}-{ahead.Y}-{width}x{height}";
                    Place(player, merchant, covered.GetMainShipItem()!.Node.Position + new Vector3(ahead.X, 0, ahead.Y));
                    player.Wait(1).Screenshot(shot);

                    // A tap on the ship opens that ship's fleet.
                    player.TapWorld(covered.GetMainShipItem()!.Node.Position).WaitFor("舰队信息");
                    var opened = player.Reads("MapRoleInfoPanel/bg/head/nameTxt");
                    Assert.True(opened == covered.data!.Name, $"{shot}: a tap on the task's ship opened {opened}.");
                    player.Tap("MapRoleInfoPanel/bg/closeBtn").WaitUntilGone("舰队信息").Wait(0.5);
                    ShowClear(tasks, merchant, shot);

                    // The task's plates stand where they stood without it, as far as the ships bob.
                    foreach (var task in tasks)
                    {
                        var (was, now) = (alone[(width, task.data!.RoleId)], Body(StoryMapJourneys.PlateOf(task)!));
                        Assert.True(
                            Vector2.Distance(was.Center, now.Center) < was.Height / 4,
                            $"{shot}: {task.data.RoleId} moved from {was.Center} to {now.Center}.");
                    }
                }
            }
        }
    });

    /// <summary>
    /// Moors the own fleet beside the furnace chapter's two pirates, as the tracker's row does, with one merchant of the
    /// server left at sea.
    /// </summary>
    /// <returns>The merchant's id and the pirates' fleets.</returns>
    private static (string Merchant, List<FleetItem> Tasks) BesideTheChaptersPirates(Player player)
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").WaitForMap();
        player.Gm("level", 7).GiveShips(1041).WaitUntil(() => Proxies.player.vo.Level >= 7);
        StoryMapJourneys.RunScript(player, 8, 801, (80101, (int)TaskStatusType.进行中, 2), (80102, 0, 0));
        StoryMapJourneys.DismissUnlocks(player);

        // The other merchants of the server rest in port, so that only the one that the journey steers passes.
        var merchant = player.World.Server.Run(world =>
        {
            var fleets = world.State<MerchantFleets>().Fleets;
            foreach (var other in fleets.Where(fleet => fleet.Name != Merchant))
            {
                other.Voyage.CityId = Math.Max(1, other.Destination);
                other.InPortUntilMs = long.MaxValue;
            }

            return fleets.Single(fleet => fleet.Name == Merchant).Id;
        });
        StoryMapJourneys.FollowRow(player, "夺回铁料*");
        var tasks = StoryMapJourneys.StoryFleets();
        Assert.Equal(2, tasks.Count);

        // The functions that the level opened are announced once the first window closes, and then stand on the screen,
        // their buttons turning in a ring of light for a while.
        player.TapWorld(tasks[0].GetMainShipItem()!.Node.Position).WaitFor("舰队信息");
        StoryMapJourneys.DismissUnlocks(player.Tap("MapRoleInfoPanel/bg/closeBtn").WaitUntilGone("舰队信息")).Wait(4);
        return (merchant, tasks);
    }

    [Fact]
    [Trait("Window", "true")]
    public void A_merchant_sailing_past_fades_its_plate_all_the_way_or_not_at_all() =>
        Journey.Run(player =>
    {
        var (merchant, tasks) = BesideTheChaptersPirates(player);
        var own = BaseMap.instance!.GetAllFleetList().OfType<PlayerFleetItem>().Single();
        player.Resize(1440, 720).Wait(1);
        foreach (var passed in tasks.Prepend(own))
        {
            foreach (var across in Sailing)
            {
                // At its own speed, from well to one side of the ship to well beyond it, once its plate has settled.
                var from = passed.GetMainShipItem()!.Node.Position + new Vector3(-SailedPast / 2, 0, across);
                Place(player, merchant, from);
                player.Wait(1);
                player.World.Server.Run(world =>
                {
                    var fleet = world.State<MerchantFleets>().Fleets.Single(each => each.Id == merchant);
                    fleet.Voyage.MapId = HomeSea;
                    fleet.Voyage.CityId = 0;
                    fleet.Voyage.Speed = SeaCourse.Speed;
                    fleet.Voyage.SetOut(new(from.X, from.Z), [new(from.X + SailedPast, from.Z)], world.NowMs());
                });
                Proxies.map.SendSyncAOI();

                // A plate that starts to fade goes on until it is gone or back: one that turns part way blinks as it
                // eases off a ship that it kept clear of all along.
                var pass = $"{passed.data!.RoleId} at {across}";
                List<float> seen = [];
                for (var frame = 0; frame < SailedPast / SeaCourse.Speed * FramesASecond; frame++)
                {
                    player.WaitFrames();
                    if (PlateById(merchant) is { } plate)
                        seen.Add(OpacityGroup.OpacityOf(plate));
                }

                Assert.True(seen.Count > 0, $"{pass}: the merchant's plate never showed.");
                var fades = string.Join(" ", seen.Select(alpha => alpha.ToString("0.0", CultureInfo.InvariantCulture)));
                for (var i = 1; i < seen.Count - 1; i++)
                {
                    var turns = (seen[i] - seen[i - 1]) * (seen[i + 1] - seen[i]) < 0;
                    Assert.False(
                        turns && seen[i] is > 0.01f and < 0.99f,
                        $"{pass}: the merchant's plate turned at {seen[i]:0.00}: {fades}.");
                }
            }
        }
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_merchant_at_a_story_head_lays_no_plate_over_it_and_a_tap_there_starts_its_talk() =>
        Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆").WaitForMap().WaitFor("港口的新面孔");
        var merchant = OnlyMerchantAtSea(player);
        var head = player.Find("npcV/head");
        var npc = ProcessData.tables.VxScriptNPC.Get(ProcessData.tables.VxScript.Get(FirstScript).GetNPC);
        var place = ProcessData.tables.VxPos.Get(npc.PosId);
        Rect Head() => UiSpace.ScreenBounds(head.Find("ring")!);
        foreach (var (width, height) in WideAndNarrow)
        {
            player.Resize(width, height).Wait(1);
            foreach (var before in AtTheHead)
            {
                // The merchant stops just in front of the head's place and beside it, where its plate stood over the
                // head and took the taps meant for it.
                var shot = $"head-{before.X}-{before.Y}-{width}x{height}";
                Place(player, merchant, new Vector3(place.X + before.X, 0, place.Z + before.Y));
                player.Wait(1).Screenshot(shot);
                Assert.True(OpacityGroup.OpacityOf(head) > 0.99f, $"{shot}: the head does not read in full.");
                var over = ShownPlates().Where(plate => plate.Id == merchant && plate.Body.Overlaps(Head())).ToList();
                Assert.True(over.Count == 0, $"{shot}: the merchant's plate lies over the head at {Head()}.");
            }
        }

        // A tap on the head's face, where the merchant's plate lay, starts the head's talk, not the merchant's card.
        player.TapAt(UiSpace.ToScreen(head.Find("face")!, head.Find("face")!.Rect.Bounds.Center)).Wait(1);
        Assert.False(player.Sees("舰队信息"), "A tap on the head opened the merchant's card.");
        player.WaitUntil(() => player.Sees("跳过对话") || player.Sees("点击任意区域完成对话"), seconds: 10);
    });

    [Fact]
    [Trait("Window", "true")]
    public void The_own_plate_over_a_story_head_moves_off_it_and_a_tap_there_starts_its_talk() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆").WaitForMap().WaitFor("港口的新面孔");
        var head = player.Find("npcV/head");
        var npc = ProcessData.tables.VxScriptNPC.Get(ProcessData.tables.VxScript.Get(FirstScript).GetNPC);
        var place = ProcessData.tables.VxPos.Get(npc.PosId);
        Rect Head() => UiSpace.ScreenBounds(head.Find("ring")!);
        var own = Proxies.player.vo.PlayerInfo.Name;
        Rect Own() => Body(UIWapper.uiCanvas.node.Find($"MainUI/mapRoleTitleV/{own}")!);

        // Sailed by hand onto the head's place, the own ship stands under the head, where the own plate lay over it.
        foreach (var (width, height) in WideAndNarrow)
        {
            player.Resize(width, height).Wait(1);
            foreach (var at in OnTheHead)
            {
                var shot = $"own-{at.X}-{at.Y}-{width}x{height}";
                player.TapWorld(new Vector3(place.X + at.X, 0, place.Z + at.Y)).WaitUntil(() => MapSteps.IsSailing)
                    .WaitUntilMoored().Wait(1).Screenshot(shot);
                Assert.True(OpacityGroup.OpacityOf(head) > 0.99f, $"{shot}: the head does not read in full.");
                Assert.True(!Own().Overlaps(Head()), $"{shot}: the own plate at {Own()} lies over the head at {Head()}.");
            }
        }

        player.TapAt(UiSpace.ToScreen(head.Find("face")!, head.Find("face")!.Rect.Bounds.Center)).Wait(1);
        Assert.False(player.Sees("舰队信息"), "A tap on the head opened the own fleet's card.");
        player.WaitUntil(() => player.Sees("跳过对话") || player.Sees("点击任意区域完成对话"), seconds: 10);
    });

    /// <summary>Where the own fleet is sailed from the head's place, in world units, beside the head's foot.</summary>
    private static readonly Vector2[] OnTheHead = [new(0, -15), new(25, -15), new(-25, -10)];

    private static readonly (int Width, int Height)[] WideAndNarrow = [(1440, 720), (1280, 720)];

    /// <summary>The first script of the story, whose head waits at sea outside the home port.</summary>
    private const int FirstScript = 101;

    /// <summary>Where the merchant stands from a head's place, in world units: across, and towards the far side.</summary>
    private static readonly Vector2[] AtTheHead =
        [new(0, -40), new(0, -25), new(0, 0), new(20, -20), new(-20, -20), new(-40, -30), new(30, -45)];

    /// <summary>Rests every merchant of the server in port but one, which the journey steers.</summary>
    /// <returns>The id of the one at sea.</returns>
    private static string OnlyMerchantAtSea(Player player) => player.World.Server.Run(world =>
    {
        var fleets = world.State<MerchantFleets>().Fleets;
        foreach (var other in fleets.Where(fleet => fleet.Name != Merchant))
        {
            other.Voyage.CityId = Math.Max(1, other.Destination);
            other.InPortUntilMs = long.MaxValue;
        }

        return fleets.Single(fleet => fleet.Name == Merchant).Id;
    });

    /// <summary>How far the merchant sails past a ship, in world units.</summary>
    private const int SailedPast = 300;

    /// <summary>The frames that a journey draws in a second of its clock.</summary>
    private const int FramesASecond = 50;

    /// <summary>Where the merchant sails from a ship, in world units towards the far side of the screen.</summary>
    private static readonly int[] Sailing = [-25, -12, 12, 25, 40];

    /// <summary>
    /// Where the merchant stands from a task's ship, in world units: across, and towards the far side of the screen.
    /// </summary>
    private static readonly Vector2[] Passing =
        [new(0, -40), new(0, -25), new(0, -12), new(0, 12), new(0, 25), new(0, 45), new(-60, 12), new(60, 12), new(60, -25)];

    /// <summary>
    /// Every task fleet's plate reads in full, and the merchant's lies over none of their ships, nor over the own ship:
    /// where it finds no way clear of one, it fades out.
    /// </summary>
    private static void ShowClear(List<FleetItem> tasks, string merchant, string shot)
    {
        var own = BaseMap.instance!.GetAllFleetList().OfType<PlayerFleetItem>().Single().GetMainShipItem()!;
        var ownBox = own.ScreenBox(UIWapper.MainCamera);
        var onOwn = ShownPlates().Where(other => other.Id == merchant && other.Body.Overlaps(ownBox));
        Assert.True(!onOwn.Any(), $"{shot}: the merchant's plate lies over the own ship.");
        foreach (var task in tasks)
        {
            var plate = StoryMapJourneys.PlateOf(task);
            Assert.True(
                plate is not null && OpacityGroup.OpacityOf(plate) > 0.99f,
                $"{shot}: the plate of {task.data!.RoleId} does not read in full.");
            var ship = task.GetMainShipItem()!.ScreenBox(UIWapper.MainCamera);
            var over = ShownPlates().Where(other => other.Id == merchant && other.Body.Overlaps(ship)).ToList();
            Assert.True(over.Count == 0, $"{shot}: the merchant's plate lies over {task.data!.RoleId}'s ship.");
        }
    }

    /// <summary>Sets the merchant drifting from a spot of the home sea, and waits until the client shows it there.</summary>
    private static void Place(Player player, string merchant, Vector3 spot)
    {
        player.World.Server.Run(world =>
        {
            var fleet = world.State<MerchantFleets>().Fleets.Single(each => each.Id == merchant);
            fleet.Voyage.MapId = HomeSea;
            fleet.Voyage.CityId = 0;
            fleet.Voyage.Speed = Drift;
            fleet.Voyage.SetOut(new(spot.X, spot.Z), [new(spot.X + 500, spot.Z)], world.NowMs());
        });
        Proxies.map.SendSyncAOI();
        player.WaitUntil(() =>
            Lead(merchant) is { } lead && Vector2.Distance(new(lead.X, lead.Z), new(spot.X, spot.Z)) < 3
            && PlateById(merchant) is { IsActive: true });
    }

    /// <summary>Where the lead ship of a fleet is shown, if it is.</summary>
    private static Vector3? Lead(string id) =>
        BaseMap.instance!.GetAllFleetList().FirstOrDefault(fleet => fleet.data?.RoleId == id)?.GetMainShipItem()?.Node
            .Position;

    private static Node? PlateById(string id) =>
        UIWapper.uiCanvas.node.Find("MainUI/mapRoleTitleV")!.Children.FirstOrDefault(plate =>
            plate.IsActive && plate.Get<MainUIMapRoleTitleItemDataNode>()?.id == id);

    /// <summary>The box of the picture of a plate, whichever of its kinds it shows.</summary>
    private static Rect Body(Node plate) => UiSpace.ScreenBounds(plate.Children.First(body => body.IsActive).Child(0));

    /// <summary>The plates that show, by their fleets, with the boxes of their pictures.</summary>
    private static IEnumerable<(string Id, Rect Body)> ShownPlates() =>
        UIWapper.uiCanvas.node.Find("MainUI/mapRoleTitleV")!.Children
            .Where(plate => plate.IsActive && OpacityGroup.OpacityOf(plate) > 0.01f)
            .Where(plate => plate.Get<MainUIMapRoleTitleItemDataNode>() is { id.Length: > 0 })
            .Select(plate => (plate.Get<MainUIMapRoleTitleItemDataNode>()!.id, Body(plate)));
}

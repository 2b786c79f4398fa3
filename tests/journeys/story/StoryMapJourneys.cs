using System.Globalization;
using Lanfan.LocalServer;
using managers;
using Messages;
using module.map;
using processData;

namespace Lanfan.Journeys;

/// <summary>The story on the map: where the tracker's rows lead, the heads that talk there, the fleets' plates.</summary>
public sealed class StoryMapJourneys
{
    private static long RoleNumber => long.Parse(Proxies.player.vo.PlayerInfo.Roleid, CultureInfo.InvariantCulture);

    /// <summary>Puts a chapter at a script under way, its tasks as given and the chapters before it done.</summary>
    internal static void RunScript(
        Player player, int chapter, int script, params (long Task, int Status, int Fleets)[] tasks)
    {
        var number = RoleNumber;
        player.World.Server.Run(world =>
        {
            var book = world.FindRole(number)!.Story;
            book.Claimed = [.. world.Tables.VxScript.DataList.Where(row => row.Belong < chapter).Select(row => row.Id)];
            book.Chapters.Clear();
            foreach (var before in world.Tables.VxChapter.DataList.Where(row => row.Id < chapter))
                book.Chapters[before.Id] = new ChapterRecord { State = (int)ChapterScriptStateType.已领取奖励 };

            book.Chapters[chapter] = new ChapterRecord
            {
                State = (int)ChapterScriptStateType.进行中,
                ScriptId = script,
                ScriptState = (int)ChapterScriptStateType.进行中,
                Tasks = [.. tasks.Select(task => new TaskRecord
                {
                    Id = task.Task,
                    Status = task.Status,
                    Fleets = [.. Enumerable.Repeat(1, task.Fleets)],
                })],
            };
            return 0;
        });
        player.WaitUntil(() => Proxies.chapter.GetChapterData(chapter)?.RunScriptData?.ScriptId == script);
    }

    internal static List<FleetItem> StoryFleets() =>
        BaseMap.IsVaild() ? [.. BaseMap.instance!.GetAllFleetList().Where(IsStoryFleet)] : [];

    private static bool IsStoryFleet(FleetItem fleet) => fleet.data?.RoleId.StartsWith("story", Ordinal) is true;

    private const StringComparison Ordinal = StringComparison.Ordinal;

    /// <summary>The story plate over a fleet, if its plate is shown.</summary>
    internal static Node? PlateOf(FleetItem fleet) =>
        UIWapper.uiCanvas.node.Find("MainUI/mapRoleTitleV")!.Children.FirstOrDefault(plate =>
            plate.IsActive && plate.Get<module.main.MainUIMapRoleTitleItemDataNode>()?.id == fleet.data?.RoleId);

    private static FleetItem NearestStoryFleet(Player player) =>
        StoryFleets().Where(fleet => fleet.GetMainShipItem() is not null)
            .MinBy(fleet => Vector3.Distance(fleet.GetMainShipItem()!.Node.Position, player.Fleet))!;

    /// <summary>Taps the tracker's story row and waits for the fleet to come to rest where it leads.</summary>
    internal static Player FollowRow(Player player, string task)
    {
        StoryTab(player).Tap(task, beside: "taskG").Wait(1);
        player.WaitUntil(() => !MapSteps.IsSailing && !JumpUtil.isMapJumping, seconds: 300).Wait(1.5);
        return DismissUnlocks(player);
    }

    /// <summary>Chooses the tracker's story tab, where a level has put the targets first.</summary>
    private static Player StoryTab(Player player) =>
        player.Sees("目标") ? player.Tap("剧情", beside: "目标").Wait(0.5) : player;

    /// <summary>Closes the announcement of the functions that a level opened, which comes at sea.</summary>
    internal static Player DismissUnlocks(Player player, int patience = 6)
    {
        for (var wait = 0; wait < patience && !player.Sees("新功能解锁"); wait++)
            player.Wait(0.5);

        return NewPlayerRoute.Dismiss(player.Wait(0.5));
    }

    /// <summary>
    /// The fleet beside the own ship reads in full on its plate and in sight, and a tap on its ship opens its card, not
    /// a button of the interface over it.
    /// </summary>
    private static void SeesAndOpens(Player player, string shot)
    {
        var fleet = NearestStoryFleet(player);
        var at = fleet.GetMainShipItem()!.Node.Position;
        var apart = Vector3.Distance(at, player.Fleet);
        Assert.True(apart < Beside, $"The nearest task fleet lies {apart:0} away.");
        foreach (var (width, height) in ScreenSizeJourneys.Sizes)
        {
            player.Resize(width, height).Wait(1).Screenshot($"{shot}-{width}x{height}");
            var plate = PlateOf(fleet);
            Assert.True(
                plate is not null && OpacityGroup.OpacityOf(plate) > 0.99f,
                $"The plate of {fleet.data!.RoleId} does not show at {width}×{height}.");
            // Nothing of the interface lies over its ship (a passing fleet's plate may), and its plate opens its card.
            var layer = UIWapper.uiCanvas.node.Find("MainUI/mapRoleTitleV")!;
            var over = UiHits.At(MapSteps.ScreenPoint(at)).Where(hit => !hit.Node.IsWithin(layer)).ToList();
            Assert.True(over.Count == 0, $"{over.FirstOrDefault()?.Node.Name} lies over the ship at {width}×{height}.");
            var name = player.LabelsInSight.First(seen => seen.Label.Node.IsWithin(plate!));
            player.TapAt(name.Box.Center).WaitFor("舰队信息");
            Assert.Equal(fleet.data!.Name, player.Reads("MapRoleInfoPanel/bg/head/nameTxt"));
            // The announcement of the functions that a level opened waits for the first window to close.
            DismissUnlocks(player.Tap("MapRoleInfoPanel/bg/closeBtn").WaitUntilGone("舰队信息"), 2);
        }

        player.Resize(ScreenSizeJourneys.Sizes[1].Width, ScreenSizeJourneys.Sizes[1].Height).Wait(0.5);
    }

    /// <summary>How near the own ship a task fleet stands once a row has led to it.</summary>
    private const float Beside = 150;

    /// <summary>Where the first chapter's ways to the pirates' chief moor.</summary>
    private const int PiratesChiefMooring = 13;

    [Fact]
    [Trait("Window", "true")]
    public void A_fleet_tasks_row_sails_beside_each_of_its_fleets_in_turn_and_each_shows_its_plate() =>
        Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").WaitForMap();

        Journey.Stage("first chapter", () =>
        {
            // The pirates' row, with the fleet already moored at their chief's: the row still leads to the pirates.
            RunScript(
                player, 1, 103, (10301, (int)TaskStatusType.已完成, 0), (10302, (int)TaskStatusType.进行中, 2), (10303, 0, 0));
            var chief = ProcessData.tables.VxPos.Get(PiratesChiefMooring);
            JumpUtil.StartJump(new JumpToData(JumpType.到达指定位置, chief.SceneId, chief.X, chief.Z));
            player.WaitUntil(() => MapSteps.IsSailing, seconds: 5).WaitUntil(() => !MapSteps.IsSailing, seconds: 120);
            FollowRow(player, "击退两艘海盗船*");
            SeesAndOpens(player, "01-pirates");
        });

        Journey.Stage("two fleets", () =>
        {
            // The furnace's chapter at its level, with the buttons that the level brings in at the top.
            player.Gm("level", 7).GiveShips(1041).WaitUntil(() => Proxies.player.vo.Level >= 7);
            RunScript(player, 8, 801, (80101, (int)TaskStatusType.进行中, 2), (80102, 0, 0));
            DismissUnlocks(player);
            FollowRow(player, "夺回铁料*");
            SeesAndOpens(player, "02-first-fleet");
            player.TapWorld(NearestStoryFleet(player).GetMainShipItem()!.Node.Position).WaitFor("舰队信息");
            player.Tap("攻击").Wait(1);
            player.WaitForBattle().WaitFor("点击空白位置关闭", seconds: 600).Wait(0.5).LeaveResult().WaitBackOnMap(60);
            NewPlayerRoute.Dismiss(player.Wait(1));

            // The one left: the row leads beside it, and it shows as the first did.
            player.WaitUntil(() => StoryFleets().Count == 1);
            FollowRow(player, "夺回铁料*");
            SeesAndOpens(player, "03-survivor");
        });
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_row_to_a_talk_plays_that_talk_on_arrival_and_not_the_line_of_a_head_nearby_that_waits() =>
        Journey.Run(player =>
        {
            player.EnterGame(gameMaster: true).TakeName("远帆").WaitForMap();

            // The keeper waits while the old sailor is asked about fishing; both stand by the fishing grounds.
            player.Gm("level", 11).WaitUntil(() => Proxies.player.vo.Level >= 11);
            RunScript(player, 12, 1201, (120101, (int)TaskStatusType.进行中, 0), (120102, 0, 0));
            StoryTab(DismissUnlocks(player)).Tap("讨教钓宝*", beside: "taskG");
            player.WaitUntil(() => player.Sees("跳过对话") || player.Sees("点击任意区域完成对话"), seconds: 300);
            player.Wait(1).Screenshot("01-talk");
            Assert.Contains(player.Texts, line => line.Contains("钓宝啊？", Ordinal));
            while (player.Sees("跳过对话") || player.Sees("点击任意区域完成对话"))
                player.Tap(player.Sees("跳过对话") ? "跳过对话" : "点击任意区域完成对话").Wait(0.5);

            // The talk done, the task is, and the row moves on to the next.
            var asked = () => Proxies.chapter.GetChapterData(12)!.RunScriptData.TaskList[0];
            player.WaitUntil(() => asked().Status == (int)TaskStatusType.已完成);
            StoryTab(DismissUnlocks(player, patience: 2)).WaitFor("公海钓宝点*").Wait(0.5).Screenshot("02-next");
            Assert.DoesNotContain(player.Texts, line => line.Contains("莫岚怎么说", Ordinal));
        });
}

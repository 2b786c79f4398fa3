using cfg;
using managers;
using Messages;
using Down = Messages.Down;
using module.story;

namespace Lanfan.Game.Tests;

/// <summary>What the tracker's rows and compass choose: chapters and pin, cargo to sell, prestige level.</summary>
public sealed class TrackerRowTests : TablesTest
{
    private const int AmberSea = 1;
    private const int FrostSea = 2;

    private static Down.ChapterData Chapter(int id, int script, int scriptState, params (long Id, int Status)[] tasks)
    {
        var chapter = new Down.ChapterData { ChapterId = id, ChapterState = 2 };
        if (script > 0)
        {
            chapter.RunScriptData = new Down.ScriptData
            {
                ScriptId = script,
                ScriptState = scriptState,
                TaskList = { tasks.Select(task => new Down.TaskInfo { Id = task.Id, Status = task.Status }) },
            };
        }

        return chapter;
    }

    private static Down.ChapterData Main => Chapter(1, 102, 2);

    private const int ShipCondition = 2;

    /// <summary>
    /// A script that waits for a ship of a grade says so on its row, and the row leads to the shipyard where that ship
    /// is built rather than lying dead until it is.
    /// </summary>
    [Fact]
    public void A_script_that_waits_for_a_ship_of_a_grade_leads_to_the_shipyard()
    {
        var plot = ProcessData.tables.VxScript.DataList.First(script => script.Condition is [{ Id: ShipCondition }, ..]);
        var text = ChapterData.GetContentDes(ChapterScriptStateType.不可接取, plot, out var jump);
        Assert.Equal($"造出任意{plot.Condition[0].Param1}阶船可解锁", text);
        Assert.Equal(JumpType.造船, jump?.type);
    }

    /// <summary>How near a head's place a way must end for the head's talk to start on arrival.</summary>
    private const float TalkReach = 100;

    /// <summary>How far from a head's place a way must end, so that the head does not cover the own ship.</summary>
    private const float HeadRoom = 60;

    /// <summary>
    /// A hand-in's way leads where its items are won while they are short, and to the head who takes them once they
    /// are held or handed in: into the head's port, or beside its place at sea, near enough for its talk to start.
    /// </summary>
    [Fact]
    public void A_hand_in_leads_to_its_items_until_they_are_held_and_then_to_its_head()
    {
        if (!aot.framework.ProxiesAot.assembly.isInitGame)
            aot.framework.ProxiesAot.assembly.EquipLocal();

        var tables = ProcessData.tables;
        var faults = new List<string>();
        var handIns = tables.VxScriptTask.DataList
            .Where(task => task.Type == ScriptTaskType.sendItem && task.NPC > 0)
            .ToList();
        foreach (var task in handIns)
        {
            var place = tables.VxPos.Get(tables.VxScriptNPC.Get(task.NPC).PosId);
            foreach (var status in new[] { TaskStatusType.进行中, TaskStatusType.道具满足未提交道具, TaskStatusType.任务待完成 })
            {
                var way = Proxies.chapter.WayToTask(new Down.TaskInfo { Id = task.Id, Status = (int)status });
                var end = EndOf(way);
                var fault = (status, place.Type) switch
                {
                    (TaskStatusType.进行中, _) when (way.type, way.p1, way.p2, way.p3) != ((JumpType)task.Jump.Type,
                        task.Jump.Param1, task.Jump.Param2, task.Jump.Param3) => "does not lead where its items are won",
                    (TaskStatusType.进行中, _) => null,
                    (_, PosType.city) when end != (PosType.city, place.SceneId, 0, 0) =>
                        "does not put in at its head's port",
                    (_, PosType.city) => null,
                    _ when end.Type != PosType.map || end.Scene != place.SceneId => "does not sail to its head's sea",
                    _ when Vector2.Distance(new(end.X, end.Z), new(place.X, place.Z)) is var apart
                        && (apart >= TalkReach || apart < HeadRoom) => $"ends {apart:0} from its head",
                    _ => null,
                };
                if (fault is not null)
                    faults.Add($"task {task.Id} {task.Name} at {status}: {fault} ({way.type} {way.p1} {way.p2} {way.p3})");
            }
        }

        Assert.NotEmpty(handIns);
        Assert.Empty(faults);
    }

    /// <summary>
    /// A hand-in of a treasure leads where it is fished up while it is not caught, and into a port by the head who
    /// takes it while it rides in the treasure box, which empties into the bag only in port.
    /// </summary>
    [Fact]
    public void A_treasure_caught_for_a_hand_in_is_taken_into_a_port_by_its_head()
    {
        if (!aot.framework.ProxiesAot.assembly.isInitGame)
            aot.framework.ProxiesAot.assembly.EquipLocal();

        var tables = ProcessData.tables;
        var task = tables.VxScriptTask.DataList.First(row =>
            row.Type == ScriptTaskType.sendItem && tables.VxItem.GetOrDefault(row.Param2)?.RobValue > 0);
        var head = tables.VxPos.Get(tables.VxScriptNPC.Get(task.NPC).PosId);
        var entry = new Down.TaskInfo { Id = task.Id, Status = (int)TaskStatusType.进行中 };
        var player = Proxies.player.vo;
        try
        {
            Proxies.player.vo = new Down.PlayGame { GonghaiStatus = new Down.GonghaiStatus() };
            Assert.Equal((JumpType)task.Jump.Type, Proxies.chapter.WayToTask(entry).type);

            var caught = new Down.IdNumType { Type = (int)task.Param1, Id = task.Param2, Num = task.Param3 };
            Proxies.player.vo.GonghaiStatus.ItemList.Add(caught);
            var way = Proxies.chapter.WayToTask(entry);
            Assert.Equal(JumpType.到达指定城市, way.type);
            Assert.Equal(head.SceneId, tables.VxCity.Get((int)way.p1).Belongmap);
        }
        finally
        {
            Proxies.player.vo = player;
        }
    }

    /// <summary>Where a way that sails ends: a point on a sea or a port; none for a way that opens a window.</summary>
    private static (int Type, int Scene, float X, float Z) EndOf(JumpToData way) => way.type switch
    {
        JumpType.到达指定位置 => (PosType.map, (int)way.p1, way.p2, way.p3),
        JumpType.到达指定城市 => (PosType.city, (int)way.p1, 0, 0),
        JumpType.到达指定PosId when ProcessData.tables.VxPos.Get((int)way.p1) is var pos => pos.Type == PosType.city
            ? (PosType.city, pos.SceneId, 0, 0)
            : (pos.Type, pos.SceneId, pos.X, pos.Z),
        _ => (0, 0, 0, 0),
    };

    public static TheoryData<string, Down.ChapterData[], int, int[], int?> ChapterCases => new()
    {
        // What the list holds, the pin, the rows by chapter, and the pin that is set.
        { "main then the pinned branch", [Main, Chapter(3, 301, 2), Chapter(4, 401, 2)], 4, [1, 4], null },
        { "a pin no longer running moves", [Main, Chapter(3, 301, 2)], 4, [1, 3], 3 },
        { "an untaken first script is passed over", [Main, Chapter(3, 301, 1), Chapter(4, 401, 2)], 0, [1, 4], 4 },
        { "no branch: the main one alone", [Chapter(1, 101, 1)], 3, [1], null },
        { "no script: passed over", [Chapter(1, 0, 0), Chapter(2, 201, 1), Chapter(3, 0, 0)], 3, [2], null },
        { "a branch alone, already pinned", [Chapter(3, 301, 3)], 3, [3], null },
    };

    [Theory]
    [MemberData(nameof(ChapterCases))]
    public void Story_rows_are_one_main_chapter_and_the_pinned_or_first_taken_branch(
        string why, Down.ChapterData[] running, int pinned, int[] rows, int? pin)
    {
        var chosen = TaskForMainWindow.ChapterRows(running, pinned, out var newPin);
        Assert.True(rows.SequenceEqual(chosen.Select(chapter => chapter.ChapterId)), why);
        Assert.True(pin == newPin, why);
    }

    public static TheoryData<string, (int Map, int Key)[], int, int?> CargoCases => new()
    {
        // Each loaded ship's goods (map, key) in seat order, the row's map, and the goods offered (by key).
        { "goods of another sea", [(AmberSea, 101)], FrostSea, 101 },
        { "own sea's goods are passed over for the next ship's", [(FrostSea, 201), (AmberSea, 101)], FrostSea, 101 },
        { "only own sea's goods: none", [(FrostSea, 201), (FrostSea, 202)], FrostSea, null },
        { "key 10101 sells on its own sea too", [(AmberSea, 10101), (FrostSea, 201)], AmberSea, 10101 },
        { "empty holds", [], AmberSea, null },
    };

    [Theory]
    [MemberData(nameof(CargoCases))]
    public void A_trade_row_offers_the_first_cargo_that_its_city_would_buy(
        string why, (int Map, int Key)[] cargo, int rowMap, int? offered)
    {
        var goods = cargo.Select(ship => Row<Goods>(new { ship.Map, Realid = ship.Key }));
        Assert.True(offered == TaskForMainWindowItem.GoodsToSell(rowMap, goods)?.Realid, why);
    }

    private static Down.PrestigeInfo Level(int id, int stage, params (int Sub, int Status)[] subs) => new()
    {
        PrestigeId = id,
        PrestigeStage = stage,
        SubList = { subs.Select(sub => new Down.PrestigeSub { SubId = sub.Sub, SubStatus = sub.Status }) },
    };

    public static TheoryData<string, Down.PrestigeInfo[], int?, int?> PrestigeCases => new()
    {
        // The group's levels, the level shown, and the index of the target shown (none for a waiting reward).
        { "the first level under way, its first open target", [Level(101, 0), Level(102, 0)], 101, 0 },
        { "a reached target is passed over", [Level(101, 0, (1, 1))], 101, 1 },
        { "a reward waits", [Level(101, 2), Level(102, 1, (1, 1), (2, 1)), Level(103, 0)], 102, null },
        // Until the server moves it on, a level under way whose targets are all reached is still the one shown.
        { "every target reached: no target", [Level(101, 0, (1, 1), (2, 1)), Level(102, 0)], 101, null },
        { "all collected", [Level(201, 2), Level(202, 2)], null, null },
    };

    [Theory]
    [MemberData(nameof(PrestigeCases))]
    public void A_prestige_row_shows_the_first_level_under_way_or_waiting(
        string why, Down.PrestigeInfo[] levels, int? shown, int? target)
    {
        var group = new Down.PrestigeGroupUI { GroupId = 1, PrestigeList = { levels } };
        var level = TaskForMainWindowItem.CurrentLevel(group);
        Assert.True(shown == level?.PrestigeId, why);
        if (level is { PrestigeStage: 0 })
        {
            var open = TaskForMainWindowItem.OpenTarget(PrestigeData.GetPrestigeById(level.PrestigeId)!, level);
            Assert.True(target == open?.Index, why);
            Assert.True(open is null || open.Value.Data.status == 0, why);
        }
    }

    [Fact]
    public void The_compass_offers_anchor_and_hand_in_tasks_under_way_at_the_place_in_task_order()
    {
        Down.ChapterData[] running =
        [
            Chapter(1, 103, 2, (10301, 2), (10302, 2), (10303, 3)),
            Chapter(4, 401, 2, (40101, 2)),
            Chapter(2, 202, 1, (20201, 2)),
        ];
        var here = TaskForMainWindow.CompassTasks(running, pos => pos is 2 or 3 or 8);
        Assert.Equal([10303L, 40101L], here.Select(task => task.Id));

        Assert.Empty(TaskForMainWindow.CompassTasks(running, pos => false));
        Assert.Equal([40101L], TaskForMainWindow.CompassTasks(running, pos => pos == 3).Select(task => task.Id));
    }

    [Theory]
    [InlineData(1, 1, "任务标黄色底板")]
    [InlineData(2, 2, "任务标紫色底板")]
    [InlineData(2, 1, "任务标蓝色底板")]
    [InlineData(1, 2, "任务标蓝色底板")]
    public void A_chapter_badge_is_coloured_by_its_kinds(int type, int type2, string badge) =>
        Assert.Equal(badge, TaskForMainWindowItem.GetColorBottomRes(Row<Chapter>(new { Type = type, Type2 = type2 })));
}

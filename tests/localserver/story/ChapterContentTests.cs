using cfg;
using managers;
using processData;

namespace Lanfan.LocalServer.Tests;

/// <summary>
/// The chapters as their tables write them: every task is of a kind that the server counts, and what a task's row
/// opens is open by the level at which its chapter opens.
/// </summary>
public sealed class ChapterContentTests : ServerTest
{
    /// <summary>The kinds that the server hands out, counts and completes.</summary>
    private static readonly int[] Counted =
    [
        ScriptTaskType.talkNpc, ScriptTaskType.sendItem, ScriptTaskType.pk, ScriptTaskType.pk2, ScriptTaskType.anchor,
        ScriptTaskType.itemAtPlace,
    ];

    /// <summary>The windows that a task's row may open, each with the function that opens it.</summary>
    private static readonly Dictionary<JumpType, FuncType> Windows = new()
    {
        [JumpType.副本] = FuncType.副本,
        [JumpType.市场] = FuncType.市场,
        [JumpType.宝图任务] = FuncType.宝图任务,
        [JumpType.钓宝] = FuncType.钓宝,
        [JumpType.造船] = FuncType.造船,
    };

    private const int LevelCondition = 1;
    private const int ShipCondition = 2;

    private static int LevelOf(Chapter chapter) =>
        chapter.Condition.FirstOrDefault(condition => condition.Id == LevelCondition)?.Param1 ?? 1;

    [Fact]
    public void Every_task_is_of_a_counted_kind_and_leads_to_a_function_open_at_its_chapter_level()
    {
        var faults = Server.Run(world =>
        {
            var tables = world.Tables;
            var found = new List<string>();
            foreach (var chapter in tables.VxChapter.DataList)
            {
                var level = LevelOf(chapter);
                foreach (var task in tables.VxScriptTask.DataList.Where(task => chapter.Include.Contains(task.Belong)))
                {
                    if (!Counted.Contains(task.Type))
                        found.Add($"task {task.Id} {task.Name}: kind {task.Type} is not counted");

                    var jump = (JumpType)task.Jump.Type;
                    if (jump is JumpType.到达指定PosId)
                        continue;

                    if (!Windows.TryGetValue(jump, out var function))
                    {
                        found.Add($"task {task.Id} {task.Name}: its row opens {jump}, which no task leads to");
                        continue;
                    }

                    var opens = tables.VxFunctionUnlock.Get((int)function).Param1;
                    if (opens > level)
                        found.Add($"task {task.Id} {task.Name}: {function} opens at level {opens}, the chapter at {level}");
                }
            }

            return found;
        });

        Assert.Empty(faults);
    }

    /// <summary>
    /// A script of a chapter that waits for a ship of a grade waits for one that the shipyard builds by the level at
    /// which the chapter opens, so that the story never waits on a ship that the player may not yet build.
    /// </summary>
    [Fact]
    public void A_script_that_waits_for_a_ship_waits_for_one_the_shipyard_builds_at_its_chapter_level()
    {
        var (asked, faults) = Server.Run(world =>
        {
            var tables = world.Tables;
            var found = new List<string>();
            var asked = 0;
            foreach (var chapter in tables.VxChapter.DataList)
            {
                var level = LevelOf(chapter);
                foreach (var script in chapter.Include.Select(tables.VxScript.Get))
                {
                    foreach (var grade in script.Condition.Where(condition => condition.Id == ShipCondition)
                        .Select(condition => condition.Param1))
                    {
                        asked++;
                        if (!tables.VxShipMake.DataList.Any(make => make.Grade >= grade && make.Tradelevel <= level))
                            found.Add($"script {script.Id} {script.Name}: no ship of grade {grade} is built by level {level}");
                    }
                }
            }

            return (asked, found);
        });

        Assert.True(asked > 0);
        Assert.Empty(faults);
    }

    /// <summary>
    /// A hand-in whose row opens the dungeons or fishing asks for an item of the bag that they give: a dungeon's first
    /// clear or daily reward, or a treasure that a harpoon brings up, which its box carries into the bag in port.
    /// </summary>
    [Fact]
    public void A_hand_in_that_opens_the_dungeons_or_fishing_asks_for_what_they_give()
    {
        var (asked, faults) = Server.Run(world =>
        {
            var tables = world.Tables;
            var dungeons = tables.VxBarrier.DataList.SelectMany(level => level.FirstRewards
                    .Where(reward => reward.Type == ItemTypeEnum.ITEM).Select(reward => reward.Id)
                    .Concat(level.Show1.Select(show => show.Itemid)).Concat(level.Show2).Concat(level.Show3))
                .ToHashSet();
            var catches = tables.VxRewards.DataList.Select(reward => tables.VxDrop.Get(reward.Dropid))
                .SelectMany(drop => drop.Inherentitems.Concat(drop.Extraitems))
                .Where(item => item.Type == ItemTypeEnum.ITEM).Select(item => item.Id)
                .ToHashSet();
            var found = new List<string>();
            var asked = 0;
            foreach (var task in tables.VxScriptTask.DataList.Where(task => task.Type == ScriptTaskType.sendItem))
            {
                var given = (JumpType)task.Jump.Type switch
                {
                    JumpType.副本 => dungeons,
                    JumpType.钓宝 => catches,
                    _ => null,
                };
                if (given is null)
                    continue;

                asked++;
                if ((ItemTypeEnum)task.Param1 != ItemTypeEnum.ITEM || !given.Contains(task.Param2))
                    found.Add($"task {task.Id} {task.Name}: its row opens {(JumpType)task.Jump.Type}, which gives no {task.Param2}");
            }

            return (asked, found);
        });

        Assert.True(asked > 0);
        Assert.Empty(faults);
    }

    /// <summary>
    /// A script's first line is read again in the pop-up that the talk with its head opens, so it does not say that
    /// the one who is talking waits elsewhere.
    /// </summary>
    [Fact]
    public void A_script_offered_at_its_head_does_not_say_that_the_head_waits_for_the_player()
    {
        var waiting = Server.Run(world => world.Tables.VxScript.DataList
            .Where(script => script.GetNPC > 0)
            .Where(script => script.Des1.Contains("等你", StringComparison.Ordinal)
                || script.Des1.Contains("在找你", StringComparison.Ordinal))
            .Select(script => $"script {script.Id}: {script.Des1}")
            .ToList());

        Assert.Empty(waiting);
    }
}

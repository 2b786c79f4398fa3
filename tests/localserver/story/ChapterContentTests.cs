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

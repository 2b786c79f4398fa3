/*
 * Checks two static helpers of TaskProxy: Merge, which writes pushed progress into the cached
 * list, and SortLoopTask, the comparison that orders rows by status and then by table row.
 */
using managers;
using Down = Messages.Down;

namespace Lanfan.Game.Tests;

/// <summary>How the loop-task store merges the server's progress and orders its tasks.</summary>
public sealed class TaskProxyTests : TablesTest
{
    [Fact]
    public void Pushed_progress_changes_only_known_tasks_and_tells_whether_one_has_finished()
    {
        var cached = new List<Down.LoopTask> { new() { Id = 101, Status = 2 }, new() { Id = 102, Status = 2 } };
        // Task 999 is not cached, so it is dropped rather than added; the true result comes from
        // 102 reaching status 5.
        Assert.True(TaskProxy.Merge(cached, [new() { Id = 102, Status = 5, Num = 20 }, new() { Id = 999, Status = 2 }]));
        Assert.Equal([(101, 2, 0L), (102, 5, 20L)], cached.Select(task => (task.Id, task.Status, task.Num)));
        Assert.False(TaskProxy.Merge(cached, [new() { Id = 101, Status = 2, Num = 1 }]));
        Assert.Equal(2, cached.Count);
    }

    [Fact]
    public void Finished_tasks_come_first_then_those_under_way_then_the_claimed_each_by_their_sort()
    {
        LoopTaskVo Task(int id, int status) =>
            new() { data = new Down.LoopTask { Id = id, Status = status }, plot = ProcessData.tables.VxLoopTask.Get(id) };

        // Status 5 leads, 2 follows and 6 ends; 103 stands before 102 here so that the tie must be
        // settled by the table.
        List<LoopTaskVo> tasks = [Task(101, 6), Task(103, 2), Task(102, 2), Task(104, 5)];
        tasks.Sort(TaskProxy.SortLoopTask);
        Assert.Equal([104, 102, 103, 101], tasks.Select(task => task.data.Id));
    }
}

/*
 * Exercises the story record through a ChapterProxy made afresh by Story, so a test can change its
 * record without touching another's. Chapter and Fleet build the server's messages, Load takes
 * them in as a main and a side list, and the queries are then compared with ids worked out by
 * hand. The talk log is held apart from those lists: it is filled by SaveTalkLog and is not
 * emptied by Load.
 */
using Down = Messages.Down;
using managers;

namespace Lanfan.Game.Tests;

/// <summary>The story record's queries: running and completed chapters, main-script progress, the task fleets and the talk log.</summary>
public sealed class ChapterProxyTests : TablesTest
{
    /// <summary>
    /// With script left at 0 the chapter carries no RunScriptData at all, and any tasks passed are
    /// dropped. Give a script id whenever tasks matter.
    /// </summary>
    private static Down.ChapterData Chapter(int id, int state, int script = 0, int scriptState = 0, params Down.TaskInfo[] tasks)
    {
        var chapter = new Down.ChapterData { ChapterId = id, ChapterState = state };
        if (script > 0)
            chapter.RunScriptData = new Down.ScriptData { ScriptId = script, ScriptState = scriptState, TaskList = { tasks } };

        return chapter;
    }

    private static Down.TaskNpcInfo Fleet(long task, long index, string roleId, int status = 1) =>
        new() { TaskId = task, Index = index, Status = status, NpcInfo = new Down.SceneUserInfo { RoleId = roleId } };

    private static ChapterProxy Story(IEnumerable<Down.ChapterData> main, IEnumerable<Down.ChapterData> side)
    {
        var story = new ChapterProxy();
        story.Load(new() { MainTaskList = { main }, SideTaskList = { side } });
        return story;
    }

    [Fact]
    public void Running_and_completed_chapters_are_chosen_by_state_and_type_main_ones_first()
    {
        // The main list holds one chapter in each state from 0 to 4, which pins both edges: 1, 2
        // and 3 count as running, 4 as completed, and 0 as neither.
        var story = Story(
            [Chapter(10, 0), Chapter(11, 1), Chapter(12, 2), Chapter(13, 3), Chapter(14, 4)],
            [Chapter(20, 2), Chapter(21, 4)]);
        Assert.Equal([11, 12, 13, 20], story.GetRunningChapterDatas(ChapterType.Null).Select(chapter => chapter.ChapterId));
        Assert.Equal([14], story.GetCompletedChapterDatas(ChapterType.主线).Select(chapter => chapter.ChapterId));
        Assert.Equal([21], story.GetCompletedChapterDatas(ChapterType.支线).Select(chapter => chapter.ChapterId));
        // A type that is neither main nor side yields an empty list, whereas Null above yields
        // both kinds together.
        Assert.Empty(story.GetRunningChapterDatas((ChapterType)3));
        Assert.Empty(story.GetCompletedChapterDatas((ChapterType)3));
        // Chapter 21 is in state 4 in the side list, so the second argument decides the answer: 2
        // finds it and 1 does not.
        Assert.True(story.IsChapterComplete(21, 2));
        Assert.False(story.IsChapterComplete(21, 1));

        // A reply replaces its chapter in place and never adds one.
        story.UpdateChapterData(Chapter(20, 4));
        // Chapter 99 is in neither list, so the reply is dropped and the total stays at 5 + 2 = 7.
        // Chapter 20 keeps its place ahead of 21.
        story.UpdateChapterData(Chapter(99, 1));
        Assert.Equal([20, 21], story.GetCompletedChapterDatas(ChapterType.支线).Select(chapter => chapter.ChapterId));
        Assert.Equal(7, story.MainChapterList.Count + story.BranchChapterList.Count);
    }

    /// <summary>
    /// Columns are the chapter's state, its running script, the script asked about and the answer.
    /// In states 3 and 4 even the running script counts as passed. In state 2 it must be later than
    /// the one asked about, so 102 passes 101 but not 102 itself.
    /// </summary>
    [Theory]
    [InlineData(4, 101, 101, true)]
    [InlineData(3, 101, 101, true)]
    [InlineData(2, 102, 101, true)]
    [InlineData(2, 102, 102, false)]
    [InlineData(2, 102, 103, false)]
    [InlineData(1, 101, 101, false)]
    public void The_main_story_has_passed_a_script_once_its_chapter_is_done_or_runs_a_later_one(
        int state, int running, int asked, bool passed)
    {
        var story = Story([Chapter(1, state, running, 2)], []);
        Assert.Equal(passed, story.CheckMainScriptIsComplete(asked));
    }

    [Fact]
    public void A_branch_script_or_one_without_a_row_never_counts_as_passed()
    {
        // The side chapter is in state 4, so the refusal of 301 cannot come from an unfinished
        // chapter.
        var story = Story([], [Chapter(3, 4)]);
        Assert.False(story.CheckMainScriptIsComplete(301));
        Assert.False(story.CheckMainScriptIsComplete(999_999));
    }

    [Fact]
    public void Task_fleets_are_listed_only_for_running_scripts_and_the_first_entry_of_a_role_id_names_its_task()
    {
        // Fleet b has status 0 and is left out, and so is c, whose chapter and script are both in
        // state 1. Role a stands in two tasks and is listed twice, since entries are not merged by
        // role id.
        var running = new Down.TaskInfo { Id = 10302, Status = 2, NpcList = { Fleet(10302, 0, "a"), Fleet(10302, 1, "b", status: 0) } };
        var twice = new Down.TaskInfo { Id = 10303, Status = 2, NpcList = { Fleet(10303, 7, "a") } };
        var waiting = new Down.TaskInfo { Id = 20101, Status = 2, NpcList = { Fleet(20101, 0, "c") } };
        var story = Story([Chapter(1, 2, 103, 2, running, twice), Chapter(2, 1, 201, 1, waiting)], []);

        Assert.Equal(["a", "a"], story.GetNPCMonster().Select(fleet => fleet.RoleId));
    }

    [Fact]
    public void Task_fleets_are_put_only_on_the_sea_of_their_own_map()
    {
        Down.SceneUserInfo On(string roleId, int mapId) => new() { RoleId = roleId, SceneInfo = new Down.SceneData { MapId = mapId } };
        // Fleet d has no SceneInfo, which is null in a Protobuf message, so the filter must pass
        // over it without failing.
        List<Down.SceneUserInfo> fleets = [On("a", 1), On("b", 2), On("c", 1), new() { RoleId = "d" }];

        Assert.Equal(["a", "c"], ChapterProxy.OnMap(fleets, 1).Select(fleet => fleet.RoleId));
        Assert.Equal(["b"], ChapterProxy.OnMap(fleets, 2).Select(fleet => fleet.RoleId));
        Assert.Empty(ChapterProxy.OnMap(fleets, 99));
    }

    [Fact]
    public void The_talk_log_keeps_the_last_ten_dialogues_without_moving_one_saved_again()
    {
        var story = Story([], []);
        Assert.False(story.IsInTalkLog(1));
        for (var id = 1; id <= 10; id++)
            story.SaveTalkLog(id);

        // The log is full at ten, with 1 the oldest. Saving 1 again must not renew it: were it
        // moved to the end, 11 would push out 2 instead of 1.
        story.SaveTalkLog(1);
        story.SaveTalkLog(11);
        Assert.False(story.IsInTalkLog(1));
        Assert.True(story.IsInTalkLog(2));
        Assert.True(story.IsInTalkLog(11));

        // The log outlives a new snapshot, but not a sign-out.
        story.Load(new());
        Assert.True(story.IsInTalkLog(11));
        story.ClearTalkLog(null);
        Assert.False(story.IsInTalkLog(11));
    }
}

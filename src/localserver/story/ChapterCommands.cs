using Messages;
using processData;

namespace Lanfan.LocalServer;

/// <summary>
/// The story's requests. Each reply carries the chapter that it changed, and the client's copy is kept in step: what
/// changes otherwise (a level opens a chapter, the bag fills a hand-in) is pushed as the whole story when the
/// transaction ends.
/// </summary>
internal static class ChapterCommands
{
    [Command]
    public static Down.UnlockScript Unlock(Up.UnlockScript request, Role role)
    {
        var (chapter, script) = role.RunningScript(request.ScriptId);
        role.AcceptScript(chapter, script);
        return new() { ScriptId = script.Id, Result = 1, ChapterData = Told(role, script.Belong) };
    }

    [Command]
    public static Down.SubmitTaskItem Submit(Up.SubmitTaskItem request, Role role)
    {
        var (chapter, task, row) = role.RunningTask(request.TaskId);
        var item = Chapters.ItemOf(row) ?? throw new Refusal(StoryStatus.WrongKind);
        Refusal.Unless(task.Status is (int)TaskStatusType.进行中 or (int)TaskStatusType.道具满足未提交道具,
            StoryStatus.TaskNotRunning);
        Refusal.If(row.Type == ScriptTaskType.itemAtPlace && !role.IsAt((int)row.Param1), StoryStatus.NotAtPlace);
        Refusal.If(role.Count(item.Type, item.Id) < item.Num, StoryStatus.LacksItems);
        role.Pay(item);
        role.FinishTask(chapter, task, row);
        return new() { TaskId = task.Id, ChapterData = Told(role, row.ScriptOf(role).Belong) };
    }

    [Command]
    public static Down.CompleteTask Complete(Up.CompleteTask request, Role role)
    {
        var (chapter, task, row) = role.RunningTask(request.TaskId);
        Refusal.Unless(row.Type is ScriptTaskType.talkNpc or ScriptTaskType.sendItem or ScriptTaskType.pk or ScriptTaskType.pk2
            or ScriptTaskType.anchor or ScriptTaskType.itemAtPlace, StoryStatus.WrongKind);
        var isDone = task.Status == (int)TaskStatusType.任务待完成;
        if (!isDone && task.Status == (int)TaskStatusType.进行中)
        {
            Refusal.If(row.Type == ScriptTaskType.anchor && !role.IsAt((int)row.Param1), StoryStatus.NotAtPlace);
            isDone = row.Type is ScriptTaskType.talkNpc or ScriptTaskType.anchor;
        }

        Refusal.Unless(isDone, StoryStatus.TaskNotDone);
        role.FinishTask(chapter, task, row, complete: true);
        return new() { TaskId = task.Id, ChapterData = Told(role, row.ScriptOf(role).Belong) };
    }

    [Command]
    public static Down.ReceiveScriptReward Claim(Up.ReceiveScriptReward request, Role role)
    {
        var (chapter, script) = role.RunningScript(request.ScriptId);
        role.ClaimScript(chapter, script);
        var all = role.DescribeStory();
        role.Story.Sent = all.Clone();
        return new() { ScriptId = script.Id, ChapterAllData = all };
    }

    [Command]
    public static Down.TaskFight Fight(Up.TaskFight request, Role role, World world)
    {
        var (chapter, task, row) = role.RunningTask(request.TaskId);
        Refusal.Unless(row.Type == ScriptTaskType.pk, StoryStatus.WrongKind);
        Refusal.Unless(task.Status == (int)TaskStatusType.进行中, StoryStatus.TaskNotRunning);
        var team = world.Tables.VxTeam.GetOrDefault((int)row.Param1) ?? throw new Refusal(Status.BadRequest);
        var record = FightArchive.Fight(world, FightSides.SideOf(role), FightSides.SideOf(team, world.Tables));
        if (record.WinId == record.Fighter1.Id)
            role.FinishTask(chapter, task, row);

        return new() { TaskId = task.Id, ChapterData = Told(role, row.ScriptOf(role).Belong), PkResult = record };
    }

    /// <summary>Attacks one of a task's fleets; a win takes it off the map.</summary>
    [Command]
    public static Down.FightWithTaskNpc FightFleet(Up.FightWithTaskNpc request, Role role, World world)
    {
        var (chapter, task, row) = role.RunningTask(request.TaskId);
        Refusal.Unless(row.Type == ScriptTaskType.pk2, StoryStatus.WrongKind);
        Refusal.Unless(task.Status == (int)TaskStatusType.进行中, StoryStatus.TaskNotRunning);
        Refusal.Unless(request.Index >= 0 && request.Index < task.Fleets.Count && task.Fleets[(int)request.Index] == 1,
            StoryStatus.FleetGone);
        var team = world.Tables.VxTeam.GetOrDefault((int)row.Param1) ?? throw new Refusal(Status.BadRequest);
        // A team with no place to stand has no fleet at sea to fight, nor has one on another sea than the role's.
        var fleet = role.DescribeChapter(row.ScriptOf(role).Belong)!.RunScriptData.TaskList
            .First(info => info.Id == task.Id).NpcList
            .FirstOrDefault(npc => npc.Index == request.Index && npc.Status == TaskNpcStatus.OnMap)
            ?? throw new Refusal(StoryStatus.FleetGone);
        var record = FightArchive.Fight(world, FightSides.SideOf(role), FightSides.SideOf(team, world.Tables));
        if (record.WinId == record.Fighter1.Id)
        {
            task.Fleets[(int)request.Index] = 0;
            task.Num++;
            if (task.Num >= Chapters.GoalOf(row))
                role.FinishTask(chapter, task, row);
        }

        return new() { NpcInfo = fleet, PkResult = record, ChapterData = Told(role, row.ScriptOf(role).Belong) };
    }

    /// <summary>Tells whether the role has accepted a script, and whether it has taken its reward.</summary>
    [On]
    public static void Answer(ScriptInquiry inquiry, Role role)
    {
        var book = role.Story;
        inquiry.IsClaimed = book.Claimed.Contains(inquiry.Script);
        inquiry.IsStarted = inquiry.IsClaimed || book.Chapters.GetValueOrDefault(inquiry.Chapter) is { } chapter
            && chapter.ScriptId == inquiry.Script && chapter.ScriptState >= (int)ChapterScriptStateType.进行中;
    }

    [On]
    public static void CountLogin(Up.PlayGame request, Role role) => role.Story.Logins++;

    [On]
    public static void Enter(Down.PlayGame snapshot, Role role)
    {
        role.SettleStory();
        var all = role.DescribeStory();
        role.Story.Sent = all.Clone();
        snapshot.ChapterAllData = all;
    }

    /// <summary>Pushes the story to a client whose copy has fallen behind in this transaction.</summary>
    [On]
    public static void PushChanges(Committing committing, Role role)
    {
        // The story follows from the role's records alone: if they are as they were when it was last found settled and
        // told, it still is, and its record need not even be read.
        if (!role.IsOnline || role.IsSettled(nameof(PushChanges)) || role.Story.Sent is not { } sent)
            return;

        role.Settle(nameof(PushChanges));
        role.SettleStory();
        var all = role.DescribeStory();
        if (all.Equals(sent))
            return;

        role.Story.Sent = all.Clone();
        role.Push(all);
    }

    private static cfg.Script ScriptOf(this cfg.ScriptTask row, Role role) => role.World.Tables.VxScript.Get(row.Belong);

    /// <summary>The chapter as a reply carries it, which the client's copy now holds.</summary>
    private static Down.ChapterData Told(Role role, int chapterId)
    {
        var data = role.DescribeChapter(chapterId) ?? new Down.ChapterData { ChapterId = chapterId };
        if (role.Story.Sent is { } sent)
        {
            var main = role.World.Tables.VxChapter.Get(chapterId).Type == (int)ChapterType.主线;
            var list = main ? sent.MainTaskList : sent.SideTaskList;
            var index = list.ToList().FindIndex(chapter => chapter.ChapterId == chapterId);
            if (index >= 0)
                list[index] = data.Clone();
        }

        return data;
    }
}

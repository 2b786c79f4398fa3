using cfg;
using Messages;
using processData;

namespace Lanfan.LocalServer;

/// <summary>What a role has of the daily and weekly tasks: claimed points, open boxes, and the tasks already told of.</summary>
public sealed class LoopTaskBook
{
    /// <summary>
    /// By task id: <see cref="LoopTaskStatusType.toComplete"/> once finished, <see cref="LoopTaskStatusType.completed"/>
    /// once its points are claimed; a task without an entry is under way.
    /// </summary>
    public Dictionary<int, int> Status { get; set; } = [];

    /// <summary>By box id: <see cref="ClaimState.Claimed"/> once claimed.</summary>
    public Dictionary<int, int> Claimed { get; set; } = [];

    public int DayScore { get; set; }

    public int WeekScore { get; set; }

    public DateOnly DayOf { get; set; }

    public DateOnly WeekOf { get; set; }
}

/// <summary>
/// The daily and weekly tasks. Each counts what the role has done today or this week; a finished one is pushed, its
/// points may be claimed once, and the points open the boxes of its list.
/// </summary>
internal static class LoopTaskCommands
{
    private const int TasksFunction = (int)FuncType.日常任务;

    private static readonly HashSet<int> YesOrNo = [1, 7, 8, 9, 10, 11, 12, 13, 14, 21, 26, 61, 62];

    [Command]
    public static Down.LoopTaskUI Show(Up.LoopTaskUI request, Role role)
    {
        // The main screen asks at every showing, so a role that cannot have the tasks yet gets none rather than a refusal.
        if (!role.IsOpen(TasksFunction))
            return new Down.LoopTaskUI();
        var book = BookOf(role);
        var reply = new Down.LoopTaskUI { DayScore = book.DayScore, WeekScore = book.WeekScore };
        reply.DayList.Add(TasksOf(role, LoopTaskType.day));
        reply.WeekList.Add(TasksOf(role, LoopTaskType.week));
        reply.DayRewards.Add(BoxesOf(role, LoopTaskType.day));
        reply.WeekRewards.Add(BoxesOf(role, LoopTaskType.week));
        return reply;
    }

    /// <summary>Claims the points of a finished task.</summary>
    [Command]
    public static Down.LoopTaskScore Score(Up.LoopTaskScore request, Role role)
    {
        var task = role.World.Tables.VxLoopTask.GetOrDefault(request.TaskId) ?? throw new Refusal(Status.BadRequest);
        var book = BookOf(role);
        Refusal.Unless(StatusOf(role, task) == LoopTaskStatusType.toComplete, StoryStatus.TaskNotDone);
        book.Status[task.Id] = LoopTaskStatusType.completed;
        if (task.Type == LoopTaskType.day)
            book.DayScore += task.Score;
        else
            book.WeekScore += task.Score;

        var reply = new Down.LoopTaskScore { TaskId = task.Id, DayScore = book.DayScore, WeekScore = book.WeekScore };
        reply.DayRewards.Add(BoxesOf(role, LoopTaskType.day));
        reply.WeekRewards.Add(BoxesOf(role, LoopTaskType.week));
        return reply;
    }

    /// <summary>Opens a box whose points have been reached.</summary>
    [Command]
    public static Down.LoopTaskReward Reward(Up.LoopTaskReward request, Role role)
    {
        var box = role.World.Tables.VxScoreRewards.GetOrDefault(request.RewardId) ?? throw new Refusal(Status.BadRequest);
        Refusal.Unless(BoxState(role, box) == ClaimState.Claimable, StoryStatus.TaskNotDone);
        BookOf(role).Claimed[box.Id] = ClaimState.Claimed;
        role.Gain(box.Rewards);
        var reply = new Down.LoopTaskReward { RewardId = box.Id };
        reply.DayRewards.Add(BoxesOf(role, LoopTaskType.day));
        reply.WeekRewards.Add(BoxesOf(role, LoopTaskType.week));
        return reply;
    }

    /// <summary>Tells the client of each task that has just been finished.</summary>
    [On]
    public static void PushFinished(Committing committing, Role role)
    {
        // What is finished follows from the role's records and the day alone: if the records are as they were when it
        // was last found that nothing was, on the same day, nothing is, and the book and the counters need not be read.
        var check = $"{nameof(PushFinished)} {role.World.Today.DayNumber}";
        if (!role.IsOnline || role.IsSettled(check))
            return;

        role.Settle(check);
        if (!role.IsOpen(TasksFunction))
            return;

        var book = BookOf(role);
        var update = new Down.LoopTaskUpdate();
        foreach (var task in role.World.Tables.VxLoopTask.DataList.Where(task => IsShown(role, task)))
        {
            if (book.Status.ContainsKey(task.Id) || CountOf(role, task) < GoalOf(task))
                continue;

            book.Status[task.Id] = LoopTaskStatusType.toComplete;
            (task.Type == LoopTaskType.day ? update.UpdateDayList : update.UpdateWeekList).Add(Describe(role, task));
        }

        if (update.UpdateDayList.Count + update.UpdateWeekList.Count > 0)
            role.Push(update);
    }

    /// <summary>Finished tasks whose points wait, and boxes that wait to be opened.</summary>
    [On]
    public static void CountWaiting(RedDotsAsked asked, Role role) => asked.Report(TasksFunction, () =>
    {
        if (!role.IsOpen(TasksFunction))
            return 0;

        var tables = role.World.Tables;
        return tables.VxLoopTask.DataList
                .Count(task => IsShown(role, task) && StatusOf(role, task) == LoopTaskStatusType.toComplete)
            + tables.VxScoreRewards.DataList.Count(box => BoxState(role, box) == ClaimState.Claimable);
    });

    public static long GoalOf(LoopTask task) => YesOrNo.Contains(task.Targetid) ? 1 : Math.Max(task.Param3, 1);

    /// <summary>The book, with the day's and the week's tasks begun anew when their time has come.</summary>
    private static LoopTaskBook BookOf(Role role)
    {
        var book = role.State<LoopTaskBook>();
        var counters = role.Counters;
        var tables = role.World.Tables;
        if (book.DayOf != counters.DayOf)
            Reset(book, tables, LoopTaskType.day, counters.DayOf);

        if (book.WeekOf != counters.WeekOf)
            Reset(book, tables, LoopTaskType.week, counters.WeekOf);

        return book;
    }

    private static void Reset(LoopTaskBook book, Tables tables, int list, DateOnly from)
    {
        foreach (var task in tables.VxLoopTask.DataList.Where(task => task.Type == list))
            book.Status.Remove(task.Id);

        foreach (var box in tables.VxScoreRewards.DataList.Where(box => box.Belong == list))
            book.Claimed.Remove(box.Id);

        if (list == LoopTaskType.day)
            (book.DayScore, book.DayOf) = (0, from);
        else
            (book.WeekScore, book.WeekOf) = (0, from);
    }

    private static bool IsShown(Role role, LoopTask task) =>
        task.Type is LoopTaskType.day or LoopTaskType.week && role.Level >= task.Unlock;

    private static IEnumerable<Down.LoopTask> TasksOf(Role role, int list) =>
        role.World.Tables.VxLoopTask.DataList.Where(task => task.Type == list && IsShown(role, task)).Select(task => Describe(role, task));

    private static Down.LoopTask Describe(Role role, LoopTask task) =>
        new() { Id = task.Id, Status = StatusOf(role, task), Num = Math.Min(CountOf(role, task), GoalOf(task)) };

    private static int StatusOf(Role role, LoopTask task) =>
        BookOf(role).Status.TryGetValue(task.Id, out var status) ? status
        : CountOf(role, task) >= GoalOf(task) ? LoopTaskStatusType.toComplete : LoopTaskStatusType.doing;

    private static long CountOf(Role role, LoopTask task)
    {
        var counters = role.Counters;
        var counts = task.Type == LoopTaskType.day ? counters.Day : counters.Week;
        return counts.GetValueOrDefault(Counters.KeyOf(task.Targetid, task.Param1, task.Param2));
    }

    private static IEnumerable<Down.IdNum> BoxesOf(Role role, int list) =>
        role.World.Tables.VxScoreRewards.DataList.Where(box => box.Belong == list)
            .Select(box => new Down.IdNum { Id = box.Id, Num = BoxState(role, box) });

    private static int BoxState(Role role, ScoreRewards box)
    {
        var book = BookOf(role);
        if (book.Claimed.ContainsKey(box.Id))
            return ClaimState.Claimed;

        var score = box.Belong == LoopTaskType.day ? book.DayScore : book.WeekScore;
        return score >= box.Scores ? ClaimState.Claimable : ClaimState.NotEarned;
    }
}

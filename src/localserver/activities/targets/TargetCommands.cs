using cfg;
using Messages;
using processData;

namespace Lanfan.LocalServer;

/// <summary>
/// The target ladders: each measures one thing the role does or has, and pays a reward for each goal reached. Once
/// the last goal is claimed a ladder may start again while it has loops left; counts start again from nothing, while
/// levels, load and power stay as they are. They run with the programme's window of the target function.
/// </summary>
public static class TargetCommands
{
    private const long ForGood = 365L * 86400;

    [Command]
    public static Down.IapEventTarget List(Up.IapEventTarget request, Role role, World world) =>
        new() { List = { Running(world).Select(activity => Describe(activity, role)) } };

    [Command]
    public static Down.IapEventTargetReward Claim(Up.IapEventTargetReward request, Role role, World world)
    {
        var activity = RunningOf(request.ActivityId, request.ActType, world);
        var reply = new Down.IapEventTargetReward
        {
            ActivityId = request.ActivityId,
            TargetNum = request.TargetNum,
            ActType = request.ActType,
            Result = ReplyResult.Refused,
        };
        var ladder = LadderOf(activity, role);
        var goal = GoalsOf(activity, world).FirstOrDefault(goal => goal.TargetNum == request.TargetNum);
        if (goal is null || StateOf(goal, activity, ladder, role) != ClaimState.Claimable)
            return reply;

        ladder.Claimed.Add(goal.Id);
        role.Gain(goal.Rewards);
        reply.Result = ReplyResult.Done;
        reply.TargetItem = DescribeGoal(goal, activity, ladder, role);
        return reply;
    }

    [Command]
    public static Down.IapEventTargetLoop Loop(Up.IapEventTargetLoop request, Role role, World world)
    {
        var activity = RunningOf(request.ActivityId, request.ActType, world);
        var reply = new Down.IapEventTargetLoop
        {
            ActivityId = request.ActivityId,
            ActType = request.ActType,
            Result = ReplyResult.Refused,
        };
        var ladder = LadderOf(activity, role);
        var goals = GoalsOf(activity, world).ToList();
        if (goals.Count == 0 || ladder.Loops >= activity.LoopNum || !ladder.Claimed.Contains(goals[^1].Id))
            return reply;

        ladder.Loops++;
        ladder.Claimed.Clear();
        ladder.Base = CountOf(activity.Type, role);
        reply.Result = ReplyResult.Done;
        reply.TargetInfo = Describe(activity, role);
        return reply;
    }

    /// <summary>Marks an activity's tab as seen; marking it again is no fault.</summary>
    [Command]
    public static Down.ClickTargetRewardLabel Open(Up.ClickTargetRewardLabel request, Role role, World world)
    {
        var reply = new Down.ClickTargetRewardLabel
        {
            ActId = request.ActId,
            ActType = request.ActType,
            Result = ReplyResult.Refused,
        };
        if (Running(world).FirstOrDefault(activity => activity.Id == request.ActId && activity.Cate == request.ActType)
            is not { } activity)
            return reply;

        LadderOf(activity, role).Seen = true;
        reply.Result = ReplyResult.Done;
        return reply;
    }

    /// <summary>The dot: each ladder not yet opened, or with a goal reached and not claimed.</summary>
    [On]
    public static void Count(RedDotsAsked asked, Role role) => asked.Report(Programme.Target, () =>
        Running(role.World).Count(activity =>
        {
            var ladder = LadderOf(activity, role);
            return !ladder.Seen
                || GoalsOf(activity, role.World)
                    .Any(goal => StateOf(goal, activity, ladder, role) == ClaimState.Claimable);
        }));

    /// <summary>Begins the ladders of a window as soon as it runs, so that what the role does from then on counts.
    /// </summary>
    [On]
    public static void Begin(RoleTick tick, Role role)
    {
        foreach (var activity in Running(role.World))
            LadderOf(activity, role);
    }

    /// <summary>The ladders listed now: all of them while a window of the function runs.</summary>
    public static IEnumerable<TargetActivity> Running(World world) =>
        WindowOf(world) is null ? [] : world.ServerTables.VxTargetActivity.DataList;

    /// <summary>The start and end of the window that runs today, in Unix seconds, or none.</summary>
    public static (long Start, long End)? WindowOf(World world)
    {
        if (!Programme.IsOpen(Programme.Target, world))
            return null;

        var window = ActivityRun.WindowToday(Programme.Target, world)!;
        var run = ActivityRun.OfDays(world, window.StartDay, window.Days);
        return (run.Start, window.Days == 0 ? run.Start + ForGood : run.Stop);
    }

    /// <summary>What a ladder measures now: a count since its round began, or what the role has.</summary>
    public static long Progress(TargetActivity activity, Role role) => activity.Type switch
    {
        TargetType.Load => role.Fleet(FleetType.Trade).Sum(ship =>
            role.Describe(ship).AttrList.FirstOrDefault(attr => attr.Id == AttrType.Load)?.Num ?? 0),
        TargetType.EndlessFloors => role.State<EndlessProgress>().Of.Values.Max(entry => (int?)entry.Cleared) ?? 0,
        TargetType.TradeLevel => role.Level,
        TargetType.Power => (long)Math.Min(role.PowerOf(FleetType.War), long.MaxValue),
        _ => CountOf(activity.Type, role) - LadderOf(activity, role).Base,
    };

    /// <summary>The counter that a counted measure reads, in all; 0 for the others.</summary>
    private static long CountOf(int type, Role role)
    {
        var kind = type switch
        {
            TargetType.Orders => AchievementCounting.OrdersClaimed,
            TargetType.Sales => ActivityCounting.Trades,
            TargetType.Recruits => AchievementCounting.CaptainsRecruited,
            TargetType.Orientations => ActivityCounting.CaptainOrients,
            TargetType.PublicSea => ActivityCounting.PublicSeaFights,
            TargetType.TradeVolume => ActivityCounting.TradeVolume,
            _ => 0,
        };
        return kind == 0 ? 0 : role.Counters.Total.GetValueOrDefault(Counters.KeyOf(kind));
    }

    private static TargetActivity RunningOf(int id, int cate, World world) =>
        Running(world).FirstOrDefault(activity => activity.Id == id && activity.Cate == cate)
        ?? throw new Refusal(TargetStatus.Ended);

    /// <summary>The role's ladder of this window, begun when it is first asked for.</summary>
    private static TargetLadders.Ladder LadderOf(TargetActivity activity, Role role)
    {
        var window = WindowOf(role.World)?.Start ?? 0;
        var ladders = role.State<TargetLadders>().Of;
        if (!ladders.TryGetValue(activity.Id, out var ladder) || ladder.Window != window)
            ladders[activity.Id] = ladder = new() { Window = window, Base = CountOf(activity.Type, role) };

        return ladder;
    }

    private static IEnumerable<TargetGoal> GoalsOf(TargetActivity activity, World world) =>
        world.ServerTables.VxTargetGoal.DataList.Where(goal => goal.Activity == activity.Id);

    private static int StateOf(TargetGoal goal, TargetActivity activity, TargetLadders.Ladder ladder, Role role) =>
        ladder.Claimed.Contains(goal.Id) ? ClaimState.Claimed
        : Progress(activity, role) >= goal.TargetNum ? ClaimState.Claimable
        : ClaimState.NotEarned;

    private static Down.IapEventTargetInfo Describe(TargetActivity activity, Role role)
    {
        var world = role.World;
        var (start, end) = WindowOf(world) ?? (0, 0);
        var ladder = LadderOf(activity, role);
        var info = new Down.IapEventTargetInfo
        {
            Id = activity.Id,
            Name = activity.Name,
            Type = activity.Type,
            StartTime = start,
            EndTime = end,
            Order = activity.Order,
            Intro = activity.Intro,
            LoopNum = activity.LoopNum,
            LoopNumRemain = Math.Max(0, activity.LoopNum - ladder.Loops),
            CurrentNum = (int)Math.Clamp(Progress(activity, role), 0, int.MaxValue),
            ActCate = activity.Cate,
            Clicked = ladder.Seen ? SeenMark.Seen : SeenMark.Unseen,
        };
        info.Items.Add(GoalsOf(activity, world).Select(goal => DescribeGoal(goal, activity, ladder, role)));
        return info;
    }

    private static Down.IapEventTargetItem DescribeGoal(
        TargetGoal goal, TargetActivity activity, TargetLadders.Ladder ladder, Role role) => new()
        {
            TargetNum = goal.TargetNum,
            Reward = goal.Rewards.ToText(),
            Status = StateOf(goal, activity, ladder, role),
        };
}

/// <summary>Why the target ladders refuse.</summary>
public static class TargetStatus
{
    /// <summary>The activity is not running, or there is no such activity.</summary>
    public const ushort Ended = 22141;
}

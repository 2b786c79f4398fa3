using cfg;
using Messages;
using processData;

namespace Lanfan.LocalServer;

/// <summary>The prestige levels whose targets a role has all reached (1), and those whose rewards it has taken (2).</summary>
public sealed class PrestigeBook
{
    public Dictionary<int, int> Stage { get; set; } = [];
}

/// <summary>
/// The prestige groups: levels in file order, each open once the one before has been collected, reached when all
/// of its targets are, which the totals of the role's counters tell; a reached level is pushed with its group.
/// </summary>
internal static class PrestigeCommands
{
    private const int PrestigeFunction = (int)FuncType.声望;

    [Command]
    public static Down.PrestigeGroupUI ShowGroup(Up.PrestigeGroupUI request, Role role)
    {
        role.RequireOpen(PrestigeFunction);
        Refusal.Unless(role.World.Tables.VxPrestigeGroup.DataMap.ContainsKey(request.GroupId), Status.BadRequest);
        return DescribeGroup(role, request.GroupId);
    }

    [Command]
    public static Down.CollectPrestigeReward Collect(Up.CollectPrestigeReward request, Role role)
    {
        role.RequireOpen(PrestigeFunction);
        var level = role.World.Tables.VxPrestige.GetOrDefault(request.PrestigeId) ?? throw new Refusal(Status.BadRequest);
        Refusal.Unless(StageOf(role, level) == ClaimState.Claimable, StoryStatus.TaskNotDone);
        role.State<PrestigeBook>().Stage[level.Id] = ClaimState.Claimed;
        role.Gain(level.Rewards);

        // The level that follows, or the collected one itself after the last.
        var levels = LevelsOf(role.World.Tables, level.Map);
        var next = levels.ElementAtOrDefault(levels.IndexOf(level) + 1) ?? level;
        return new() { PrestigeId = level.Id, GroupId = level.Map, NextPreInfo = Describe(role, next) };
    }

    /// <summary>Per group, the number of reached levels whose rewards wait.</summary>
    [Command]
    public static Down.PrestigeHint Hint(Up.PrestigeHint request, Role role)
    {
        var reply = new Down.PrestigeHint();
        if (!role.IsOpen(PrestigeFunction))
            return reply;

        foreach (var group in role.World.Tables.VxPrestigeGroup.DataList)
        {
            var waiting = LevelsOf(role.World.Tables, group.Id)
                .Count(level => StageOf(role, level) == ClaimState.Claimable);
            reply.GroupList.Add(new Down.IdNum { Id = group.Id, Num = waiting });
        }

        return reply;
    }

    /// <summary>Each group's current level: the first not yet collected, else its last.</summary>
    [Command]
    public static Down.PrestigeSummary Summarise(Up.PrestigeSummary request, Role role)
    {
        var reply = new Down.PrestigeSummary();
        foreach (var group in role.World.Tables.VxPrestigeGroup.DataList)
        {
            var levels = LevelsOf(role.World.Tables, group.Id);
            var unclaimed = levels.FirstOrDefault(level => StageOf(role, level) != ClaimState.Claimed);
            if ((unclaimed ?? levels.LastOrDefault()) is { } current)
                reply.GroupList.Add(new Down.PrestigeGroup { GroupId = group.Id, PrestigeInfo = Describe(role, current) });
        }

        return reply;
    }

    /// <summary>Pushes the group of each level that has just been reached.</summary>
    [On]
    public static void PushReached(Committing committing, Role role)
    {
        // What is reached follows from the role's records alone: if they are as they were when nothing was found
        // reached, nothing is. The day is part of the check, as the counters begin their day anew when read.
        var check = $"{nameof(PushReached)} {role.World.Today.DayNumber}";
        if (!role.IsOnline || role.IsSettled(check))
            return;

        role.Settle(check);
        if (!role.IsOpen(PrestigeFunction))
            return;

        var book = role.State<PrestigeBook>();
        foreach (var group in role.World.Tables.VxPrestigeGroup.DataList)
        {
            var reached = false;
            foreach (var level in LevelsOf(role.World.Tables, group.Id))
            {
                if (book.Stage.ContainsKey(level.Id) || StageOf(role, level) != ClaimState.Claimable)
                    continue;

                book.Stage[level.Id] = ClaimState.Claimable;
                reached = true;
            }

            if (reached)
                role.Push(DescribeGroup(role, group.Id));
        }
    }

    [On]
    public static void CountWaiting(RedDotsAsked asked, Role role) => asked.Report(PrestigeFunction, () =>
        role.IsOpen(PrestigeFunction)
            ? role.World.Tables.VxPrestige.DataList.Count(level => StageOf(role, level) == ClaimState.Claimable)
            : 0);

    private static Down.PrestigeGroupUI DescribeGroup(Role role, int groupId)
    {
        var reply = new Down.PrestigeGroupUI { GroupId = groupId };
        reply.PrestigeList.Add(LevelsOf(role.World.Tables, groupId).Select(level => Describe(role, level)));
        return reply;
    }

    private static List<Prestige> LevelsOf(Tables tables, int groupId) =>
        [.. tables.VxPrestige.DataList.Where(level => level.Map == groupId)];

    private static Down.PrestigeInfo Describe(Role role, Prestige level)
    {
        var info = new Down.PrestigeInfo { PrestigeId = level.Id, PrestigeStage = StageOf(role, level) };
        foreach (var target in level.TargetList)
        {
            var value = ValueOf(role, target);
            info.SubList.Add(new Down.PrestigeSub
            {
                SubId = target.Idx,
                SubStatus = value >= GoalOf(target) ? TargetReached.Reached : TargetReached.No,
                SubValue = (int)Math.Min(value, int.MaxValue),
            });
        }

        return info;
    }

    /// <summary>
    /// Claimed once collected; claimable once the level before is collected and every target is reached; else in
    /// progress.
    /// </summary>
    private static int StageOf(Role role, Prestige level)
    {
        var book = role.State<PrestigeBook>();
        if (book.Stage.GetValueOrDefault(level.Id) == ClaimState.Claimed)
            return ClaimState.Claimed;

        var levels = LevelsOf(role.World.Tables, level.Map);
        var index = levels.IndexOf(level);
        var isOpen = index == 0 || book.Stage.GetValueOrDefault(levels[index - 1].Id) == ClaimState.Claimed;
        return isOpen && level.TargetList.All(target => ValueOf(role, target) >= GoalOf(target))
            ? ClaimState.Claimable
            : ClaimState.NotEarned;
    }

    private static long ValueOf(Role role, PrestigeTargetBean target) =>
        role.Counters.Total.GetValueOrDefault(Counters.KeyOf(target.Targetid, target.Targettype == 3 ? 0 : target.Param1, target.Param2));

    /// <summary>A plain count goes up to Param1; the others to Param3.</summary>
    private static long GoalOf(PrestigeTargetBean target) => Math.Max(target.Targettype == 3 ? target.Param1 : target.Param3, 1);
}

using cfg;
using Messages;
using processData;

namespace Lanfan.LocalServer;

/// <summary>
/// The recharge activities, counted from the role's confirmed payments: tiers of what was recharged today or during the
/// activity's run, some with sets to choose from, and a payback in a currency of a share of the run's total, less what
/// it has paid already. An activity runs while its category's window of the programme is open.
/// </summary>
public static class RechargeRewardCommands
{
    [Command]
    public static Down.IapRechargeRewardUI List(Up.IapRechargeRewardUI request, Role role, World world) =>
        new() { ActList = { RechargeRun.Running(world).Select(running => Describe(running.Act, running.Run, role)) } };

    /// <summary>Marks an activity seen for its run; a mark of an activity that does not run records nothing.</summary>
    [Command]
    public static Down.ClickRechargeLabel Open(Up.ClickRechargeLabel request, Role role, World world)
    {
        var reply = new Down.ClickRechargeLabel { ActId = request.ActId };
        if (world.ServerTables.VxIapRechAct.GetOrDefault(request.ActId) is not { } act || act.Cate != request.ActType
            || RechargeRun.Of(act, world) is not { } run)
            return reply;

        role.State<RechargeActivities>().Opened[act.Id] = run.Key;
        reply.Result = ReplyResult.Done;
        return reply;
    }

    /// <summary>A claim has no result of its own: what cannot be claimed is refused with its status.</summary>
    [Command]
    public static Down.ClaimRechReward Claim(Up.ClaimRechReward request, Role role, World world)
    {
        var act = world.ServerTables.VxIapRechAct.GetOrDefault(request.ActId);
        Refusal.If(act is null || act.Cate != request.ActCate, RechargeStatus.Ended);
        var run = RechargeRun.Of(act, world) ?? throw new Refusal(RechargeStatus.Ended);
        if (act.Type == OpActivityType.充值立即获得)
            PayBack(act, run, request, role);
        else
            ClaimTier(act, run, request, role);

        return new Down.ClaimRechReward { ActInfo = Describe(act, run, role) };
    }

    /// <summary>
    /// The dots of both categories, for a role to whom the function is open: an activity not yet seen, or one with
    /// something to claim.
    /// </summary>
    [On]
    public static void Count(RedDotsAsked asked, Role role)
    {
        asked.Report(Programme.Recharge, () => Waiting(role, Programme.Recharge));
        asked.Report(Programme.NewServer, () => Waiting(role, Programme.NewServer));
    }

    /// <summary>What the role recharged in the activity's reckoning, in tenths of a yuan: today's, or its run's.</summary>
    public static long RechargedFor(IapRechAct act, RechargeRun run, Role role)
    {
        var world = role.World;
        var entries = role.State<RechargeRecords>().Entries.Where(entry => run.Holds(entry.Time));
        if (act.Type == OpActivityType.单日充值)
        {
            var midnight = WorldCalendar.MidnightOf(world.Today);
            entries = entries.Where(entry => entry.Time >= midnight && entry.Time < midnight.AddDays(1));
        }

        return entries.Sum(entry => entry.Gold);
    }

    private static int Waiting(Role role, int function) => !role.IsOpen(function) ? 0 : RechargeRun.Running(role.World)
        .Where(running => (running.Act.Cate == RechargeCategory.Recharge ? Programme.Recharge : Programme.NewServer) == function)
        .Count(running =>
        {
            var info = Describe(running.Act, running.Run, role);
            return info.Clicked != SeenMark.Seen || info.RwdValue >= 1
                || info.RwdList.Any(tier => tier.Status == ClaimState.Claimable);
        });

    private static void ClaimTier(IapRechAct act, RechargeRun run, Up.ClaimRechReward request, Role role)
    {
        var tier = TiersOf(act, role.World).FirstOrDefault(tier => tier.Num == request.Num)
            ?? throw new Refusal(RechargeStatus.NoSuchTier);
        var state = StateOf(tier, act, run, role);
        Refusal.If(state == ClaimState.Claimed, RechargeStatus.Claimed);
        Refusal.If(state == ClaimState.NotEarned, RechargeStatus.NotReached);
        var rewards = tier.Reward.AsEnumerable();
        if (tier.Picks.Count > 0)
        {
            var set = tier.Picks.FirstOrDefault(set => set.PickIndex == request.PickIndex && set.PickIndex >= 1)
                ?? throw new Refusal(RechargeStatus.NoPick);
            rewards = rewards.Concat(set.Reward);
        }

        var pick = tier.Picks.Count > 0 ? request.PickIndex : 0;
        role.State<RechargeActivities>().Claimed[tier.Id] = new() { Period = PeriodOf(act, run, role.World), PickIndex = pick };
        role.Gain(rewards);
    }

    private static void PayBack(IapRechAct act, RechargeRun run, Up.ClaimRechReward request, Role role)
    {
        Refusal.If(request.Num > RechargedFor(act, run, role), RechargeStatus.AmountUnknown);
        var due = PaybackDue(act, run, role);
        Refusal.If(due < 1, RechargeStatus.NothingToPayBack);
        var paid = role.State<RechargeActivities>().PaidOut;
        paid[act.Id] = new RechargeActivities.Payout
        {
            Run = run.Key,
            Paid = PaidIn(act, run, role) + due,
            Recharged = RechargedFor(act, run, role),
        };
        role.Gain(Amount.Coin(act.MoneyId, due));
    }

    /// <summary>The share of the run's total, less what has been paid of it.</summary>
    private static long PaybackDue(IapRechAct act, RechargeRun run, Role role) =>
        (RechargedFor(act, run, role) * act.Odds / WireShare.Whole) - PaidIn(act, run, role);

    /// <summary>
    /// What the payback has paid in this run; a new run starts from nothing. Reading it changes nothing.
    /// </summary>
    private static long PaidIn(IapRechAct act, RechargeRun run, Role role) =>
        role.State<RechargeActivities>().PaidOut.TryGetValue(act.Id, out var payout) && payout.Run == run.Key
            ? payout.Paid
            : 0;

    private static IEnumerable<IapRechTier> TiersOf(IapRechAct act, World world) =>
        world.ServerTables.VxIapRechTier.DataList.Where(tier => tier.Act == act.Id).OrderBy(tier => tier.Num);

    /// <summary>A daily tier is claimed once a day, any other once a run.</summary>
    private static string PeriodOf(IapRechAct act, RechargeRun run, World world) =>
        act.Type == OpActivityType.单日充值 ? world.Today.ToString("O") : run.Key;

    private static int StateOf(IapRechTier tier, IapRechAct act, RechargeRun run, Role role)
    {
        var claimed = role.State<RechargeActivities>().Claimed;
        if (claimed.TryGetValue(tier.Id, out var claim) && claim.Period == PeriodOf(act, run, role.World))
            return ClaimState.Claimed;

        return RechargedFor(act, run, role) >= tier.Num ? ClaimState.Claimable : ClaimState.NotEarned;
    }

    private static Down.IapRechActInfo Describe(IapRechAct act, RechargeRun run, Role role)
    {
        var world = role.World;
        var opened = role.State<RechargeActivities>().Opened.GetValueOrDefault(act.Id) == run.Key;
        var info = new Down.IapRechActInfo
        {
            ActId = act.Id,
            Name = act.Name,
            Type = act.Type,
            Pic = act.Pic,
            StartTime = run.Start,
            StopTime = run.Stop,
            Order = act.Order,
            RechargeNum = (int)Math.Min(RechargedFor(act, run, role), int.MaxValue),
            ActCate = act.Cate,
            Clicked = opened ? SeenMark.Seen : SeenMark.Unseen,
        };
        if (act.Type == OpActivityType.充值立即获得)
        {
            info.RwdRatio = new Down.IapRechRwdRatio { MoneyId = act.MoneyId, Odds = act.Odds };
            info.RwdValue = (int)Math.Clamp(PaybackDue(act, run, role), 0, int.MaxValue);
            return info;
        }

        info.RwdList.Add(TiersOf(act, world).Select(tier => DescribeTier(tier, act, run, role)));
        return info;
    }

    private static Down.IapRechRwdInfo DescribeTier(IapRechTier tier, IapRechAct act, RechargeRun run, Role role)
    {
        var state = StateOf(tier, act, run, role);
        var tierInfo = new Down.IapRechRwdInfo { Num = tier.Num, Reward = { tier.Reward.ToMessages() }, Status = state };
        tierInfo.PickList.Add(tier.Picks.Select(set => new Down.PickRwdInfo
        {
            PickIndex = set.PickIndex,
            Reward = { set.Reward.ToMessages() },
        }));
        if (state == ClaimState.Claimed)
            tierInfo.PickIndex = role.State<RechargeActivities>().Claimed[tier.Id].PickIndex;

        return tierInfo;
    }
}

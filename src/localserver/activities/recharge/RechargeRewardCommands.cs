using cfg;

namespace Lanfan.LocalServer;

/// <summary>
/// The recharge activities, counted from the role's recharge records: tiers of what was recharged today or this month,
/// with sets to choose from, and a payback in a currency of a share of what was recharged since the last one. They run
/// through the server's month.
/// </summary>
public static class RechargeRewardCommands
{
    public const int Today = 1;
    public const int ThisMonth = 2;
    public const int Payback = 3;
    private const int NotMet = 0;
    private const int Claimable = 1;
    private const int ClaimedState = 2;
    private const int OddsScale = 10_000;

    [Command]
    public static Down.IapRechargeRewardUI List(Up.IapRechargeRewardUI request, Role role, World world) =>
        new() { ActList = { world.Tables.VxIapRechAct.DataList.Select(act => Describe(act, role)) } };

    [Command]
    public static Down.ClickRechargeLabel Open(Up.ClickRechargeLabel request, Role role, World world)
    {
        if (world.Tables.VxIapRechAct.GetOrDefault(request.ActId) is not { } act || act.Cate != request.ActType)
            return new Down.ClickRechargeLabel();

        role.State<RechargeActivities>().Opened[act.Id] = MonthRun.Key(world);
        return new Down.ClickRechargeLabel { Result = 1 };
    }

    [Command]
    public static Down.ClaimRechReward Claim(Up.ClaimRechReward request, Role role, World world)
    {
        var act = world.Tables.VxIapRechAct.GetOrDefault(request.ActId) ?? throw new Refusal(OfferStatus.NoSuchOffer);
        Refusal.If(act.Cate != request.ActCate, OfferStatus.NoSuchOffer);
        if (act.Type == Payback)
            PayBack(act, request, role);
        else
            ClaimTier(act, request, role);

        return new Down.ClaimRechReward { ActInfo = Describe(act, role) };
    }

    /// <summary>What the role recharged in the activity's reckoning, in tenths of a yuan.</summary>
    public static long RechargedFor(IapRechAct act, Role role)
    {
        var world = role.World;
        var zone = TimeSpan.FromHours(World.TimeZoneHours);
        var entries = role.State<RechargeRecords>().Entries;
        if (act.Type == Today)
            return entries.Where(entry => DateOnly.FromDateTime(entry.Time.ToOffset(zone).DateTime) == world.Today).Sum(entry => entry.Gold);

        var start = DateTimeOffset.FromUnixTimeSeconds(MonthRun.Of(world).Start);
        return entries.Where(entry => entry.Time >= start).Sum(entry => entry.Gold);
    }

    private static void ClaimTier(IapRechAct act, Up.ClaimRechReward request, Role role)
    {
        var tier = TiersOf(act, role.World).FirstOrDefault(tier => tier.Num == request.Num)
            ?? throw new Refusal(OfferStatus.NoSuchOffer);
        Refusal.If(StateOf(tier, act, role) == ClaimedState, OfferStatus.Claimed);
        Refusal.If(StateOf(tier, act, role) == NotMet, OfferStatus.NotYetEarned);
        var rewards = tier.Reward.AsEnumerable();
        if (tier.Picks.Count > 0)
        {
            var set = tier.Picks.FirstOrDefault(set => set.PickIndex == request.PickIndex && set.PickIndex >= 1)
                ?? throw new Refusal(OfferStatus.NoSuchOffer);
            rewards = rewards.Concat(set.Reward);
        }

        role.State<RechargeActivities>().Claimed[tier.Id] = new() { Period = PeriodOf(act, role.World), PickIndex = request.PickIndex };
        role.Gain(rewards);
    }

    private static void PayBack(IapRechAct act, Up.ClaimRechReward request, Role role)
    {
        var due = PaybackDue(act, role);
        Refusal.If(due < 1, OfferStatus.NotYetEarned);
        Refusal.If(request.Num != RechargedFor(act, role), OfferStatus.NoSuchOffer);
        role.State<RechargeActivities>().PaidBack[act.Id] = RechargedFor(act, role);
        role.Gain(Amount.Coin(act.MoneyId, due));
    }

    /// <summary>The currency that the recharges since the last payback of this month bring back.</summary>
    private static long PaybackDue(IapRechAct act, Role role)
    {
        var state = role.State<RechargeActivities>();
        if (state.PaidBackMonth != MonthRun.Key(role.World))
        {
            state.PaidBackMonth = MonthRun.Key(role.World);
            state.PaidBack.Clear();
        }

        var counted = RechargedFor(act, role) - state.PaidBack.GetValueOrDefault(act.Id);
        return counted * act.Odds / OddsScale;
    }

    private static IEnumerable<IapRechTier> TiersOf(IapRechAct act, World world) =>
        world.Tables.VxIapRechTier.DataList.Where(tier => tier.Act == act.Id).OrderBy(tier => tier.Num);

    private static string PeriodOf(IapRechAct act, World world) =>
        act.Type == Today ? world.Today.ToString("O") : MonthRun.Key(world);

    private static int StateOf(IapRechTier tier, IapRechAct act, Role role)
    {
        if (role.State<RechargeActivities>().Claimed.TryGetValue(tier.Id, out var claim) && claim.Period == PeriodOf(act, role.World))
            return ClaimedState;

        return RechargedFor(act, role) >= tier.Num ? Claimable : NotMet;
    }

    private static Down.IapRechActInfo Describe(IapRechAct act, Role role)
    {
        var world = role.World;
        var (start, stop) = MonthRun.Of(world);
        var opened = role.State<RechargeActivities>().Opened.GetValueOrDefault(act.Id) == MonthRun.Key(world);
        var info = new Down.IapRechActInfo
        {
            ActId = act.Id,
            Name = act.Name,
            Type = act.Type,
            Pic = act.Pic,
            StartTime = start,
            StopTime = stop,
            Order = act.Order,
            RechargeNum = (int)RechargedFor(act, role),
            ActCate = act.Cate,
            Clicked = opened ? 1 : 0,
        };
        if (act.Type == Payback)
        {
            info.RwdRatio = new Down.IapRechRwdRatio { MoneyId = act.MoneyId, Odds = act.Odds };
            info.RwdValue = (int)PaybackDue(act, role);
            return info;
        }

        info.RwdList.Add(TiersOf(act, world).Select(tier => DescribeTier(tier, act, role)));
        return info;
    }

    private static Down.IapRechRwdInfo DescribeTier(IapRechTier tier, IapRechAct act, Role role)
    {
        var state = StateOf(tier, act, role);
        var tierInfo = new Down.IapRechRwdInfo { Num = tier.Num, Reward = { tier.Reward.ToMessages() }, Status = state };
        tierInfo.PickList.Add(tier.Picks.Select(set => new Down.PickRwdInfo { PickIndex = set.PickIndex, Reward = { set.Reward.ToMessages() } }));
        if (state == ClaimedState)
            tierInfo.PickIndex = role.State<RechargeActivities>().Claimed[tier.Id].PickIndex;

        return tierInfo;
    }
}

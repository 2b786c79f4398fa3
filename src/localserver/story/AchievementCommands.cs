/*
 * Answers the client's achievement requests by setting the role's counters against the achievement
 * tables. Progress is worked out afresh for each request, and only claims and the score are kept,
 * in the role's AchievementBook. The commands first require the function to be open. The claiming
 * ones then look up the row, refuse if nothing waits, and record the claim along with its rewards.
 * The points added by claimed achievements are what the score tiers are measured against, so
 * claiming an achievement can make a tier claimable.
 */
using cfg;
using Messages;
using processData;

namespace Lanfan.LocalServer;

/// <summary>What a role has taken of the achievements: the achievements and score tiers claimed, and the score.</summary>
public sealed class AchievementBook
{
    /// <summary>
    /// Ids of achievements. One listed here counts as done without a look at its counter, and
    /// cannot be claimed again.
    /// </summary>
    public HashSet<int> Claimed { get; set; } = [];

    public HashSet<int> TiersClaimed { get; set; } = [];

    /// <summary>The points of the claimed achievements.</summary>
    public int TotalScore { get; set; }
}

/// <summary>Why the achievements refuse a claim; each is a row of the tips table.</summary>
public static class AchievementStatus
{
    /// <summary>The achievement, the module or the score tier has nothing to claim.</summary>
    public const ushort NothingToClaim = 2721;
}

/// <summary>
/// The achievements. Each reads the totals of the role's counters by its target kind and two parameters, and is done
/// once the count reaches its goal; its points and rewards are claimed once, one by one or a module at a time, and
/// the points reach the score tiers, whose rewards are claimed once too.
/// </summary>
internal static class AchievementCommands
{
    private const int AchievementFunction = (int)FuncType.成就;

    /// <summary>The kinds that are done or not, and so count to 1.</summary>
    private static readonly HashSet<int> YesOrNo = [1, 5, 19, 24, 26, 30, 36];

    /// <summary>
    /// FulfillNum takes in claimed achievements, Hint only those whose rewards wait: with two
    /// claimed and a third at its goal, they are 3 and 1.
    /// </summary>
    [Command]
    public static Down.AchievementUI Overview(Up.AchievementUI request, Role role)
    {
        role.RequireOpen(AchievementFunction);
        var tables = role.World.Tables;
        var book = role.State<AchievementBook>();
        var reply = new Down.AchievementUI { TotalScore = book.TotalScore };
        reply.ScoreList.Add(tables.VxAchievementScore.DataList
            .Select(tier => new Down.AchScoreInfo { ScoreId = tier.Id, Status = TierOf(book, tier) }));
        foreach (var module in tables.VxAchievementModule.DataList)
        {
            // Made a list because it is gone through three times below, and the query would scan
            // the tables again each time.
            var all = AchievementsOf(tables, module).ToList();
            reply.ModList.Add(new Down.AchModuleInfo
            {
                ModuleId = module.Id,
                TotalNum = all.Count,
                FulfillNum = all.Count(achievement => IsDone(role, achievement)),
                Hint = all.Count(achievement => IsClaimable(role, achievement)),
            });
        }

        return reply;
    }

    [Command]
    public static Down.AchModuleUI Module(Up.AchModuleUI request, Role role)
    {
        role.RequireOpen(AchievementFunction);
        var module = role.World.Tables.VxAchievementModule.GetOrDefault(request.ModuleId)
            ?? throw new Refusal(Status.BadRequest);
        var reply = new Down.AchModuleUI { ModuleId = module.Id };
        reply.GrpList.Add(GroupsOf(role, module));
        return reply;
    }

    /// <summary>
    /// An unknown id is a bad request, while a known achievement that is unfinished or already
    /// claimed has nothing to claim. The score is read after the payment, so the reply includes the
    /// new points.
    /// </summary>
    [Command]
    public static Down.CollectAchReward Claim(Up.CollectAchReward request, Role role)
    {
        role.RequireOpen(AchievementFunction);
        var achievement = role.World.Tables.VxAchievement.GetOrDefault(request.AchId)
            ?? throw new Refusal(Status.BadRequest);
        Refusal.Unless(IsClaimable(role, achievement), AchievementStatus.NothingToClaim);
        Pay(role, achievement);
        var book = role.State<AchievementBook>();
        var info = new Down.AchInfo { AchId = achievement.Id, Status = ClaimState.Claimed };
        return new() { AchInfo = info, TotalScore = book.TotalScore };
    }

    [Command]
    public static Down.CollectAchModuleReward ClaimModule(Up.CollectAchModuleReward request, Role role)
    {
        role.RequireOpen(AchievementFunction);
        var module = role.World.Tables.VxAchievementModule.GetOrDefault(request.ModuleId)
            ?? throw new Refusal(Status.BadRequest);
        // The list is settled before the first payment. A lazy query would test each achievement
        // only when the loop reached it, after earlier rewards had been gained.
        var claimable = AchievementsOf(role.World.Tables, module).Where(a => IsClaimable(role, a)).ToList();
        Refusal.If(claimable.Count == 0, AchievementStatus.NothingToClaim);
        foreach (var achievement in claimable)
            Pay(role, achievement);

        // The groups are described after the payments, so what was just claimed appears in
        // RewardList and no longer in CompList.
        var reply = new Down.CollectAchModuleReward { ModuleId = module.Id };
        reply.GrpList.Add(GroupsOf(role, module));
        return reply;
    }

    /// <summary>
    /// Claiming a tier does not spend the score, so one score can leave several tiers claimable,
    /// each taken by its own request.
    /// </summary>
    [Command]
    public static Down.CollectAchScoreReward ClaimTier(Up.CollectAchScoreReward request, Role role)
    {
        role.RequireOpen(AchievementFunction);
        var tier = role.World.Tables.VxAchievementScore.GetOrDefault(request.ScoreId)
            ?? throw new Refusal(Status.BadRequest);
        var book = role.State<AchievementBook>();
        Refusal.Unless(TierOf(book, tier) == ClaimState.Claimable, AchievementStatus.NothingToClaim);
        book.TiersClaimed.Add(tier.Id);
        role.Gain(tier.Rewards);
        return new() { ScoreInfo = new Down.AchScoreInfo { ScoreId = tier.Id, Status = ClaimState.Claimed } };
    }

    /// <summary>Achievements done whose rewards wait, and score tiers reached whose rewards wait.</summary>
    [On]
    public static void CountWaiting(RedDotsAsked asked, Role role) => asked.Report(AchievementFunction, () =>
    {
        // A closed function reports nothing waiting, where the commands would refuse.
        if (!role.IsOpen(AchievementFunction))
            return 0;

        var tables = role.World.Tables;
        var book = role.State<AchievementBook>();
        return tables.VxAchievement.DataList.Count(achievement => IsClaimable(role, achievement))
            + tables.VxAchievementScore.DataList.Count(tier => TierOf(book, tier) == ClaimState.Claimable);
    });

    /// <summary>
    /// The count that finishes an achievement. A yes-or-no kind ignores Param3: kind 5 with a
    /// Param3 of 30 needs 1. For others the goal is Param3 but at least 1, so a row with 0 is not
    /// done before anything is counted.
    /// </summary>
    public static long GoalOf(Achievement achievement) =>
        YesOrNo.Contains(achievement.Target) ? 1 : Math.Max(achievement.Param3, 1);

    /// <summary>
    /// Checks nothing itself: callers must test IsClaimable first, since a second call would add
    /// the score and rewards again even though the set ignores a repeated id.
    /// </summary>
    private static void Pay(Role role, Achievement achievement)
    {
        var book = role.State<AchievementBook>();
        book.Claimed.Add(achievement.Id);
        book.TotalScore += achievement.Score;
        role.Gain(achievement.Rewards);
        if (achievement.Score > 0)
            role.Gain(Amount.Coin(MoneyId.AchieveScore, achievement.Score));
    }

    /// <summary>
    /// Runs only as the caller enumerates it, so it shows the role's state at that moment.
    /// </summary>
    private static IEnumerable<Down.AchGroupInfo> GroupsOf(Role role, AchievementModule module)
    {
        var tables = role.World.Tables;
        var book = role.State<AchievementBook>();
        foreach (var group in tables.VxAchievementGroup.DataList.Where(group => group.Moduleid == module.Id))
        {
            var members = tables.VxAchievement.DataList.Where(a => a.Belong == group.Id).ToList();
            var info = new Down.AchGroupInfo
            {
                GroupId = group.Id,
                TotalNum = members.Count,
                FulfillNum = members.Count(achievement => IsDone(role, achievement)),
            };
            info.CompList.Add(members.Where(a => IsClaimable(role, a)).Select(a => a.Id));
            info.RewardList.Add(members.Where(a => book.Claimed.Contains(a.Id)).Select(a => a.Id));
            // Achievements that differ only in their goal share a counter, which is sent once:
            // goals of 10, 50 and 100 on the same kind and parameters give one entry. Param3Value
            // carries the count reached, not the goal.
            foreach (var counter in members.Select(a => (a.Target, a.Param1, a.Param2)).Distinct())
            {
                info.TgtPamList.Add(new Down.AchTgtParam
                {
                    TargetId = counter.Target,
                    Param1 = counter.Param1,
                    Param2 = counter.Param2,
                    Param3Value = CappedValue(role, counter),
                });
            }

            yield return info;
        }
    }

    /// <summary>
    /// An achievement names only its group, and the group its module, so the module's group ids are
    /// gathered first.
    /// </summary>
    private static IEnumerable<Achievement> AchievementsOf(Tables tables, AchievementModule module)
    {
        var groups = tables.VxAchievementGroup.DataList
            .Where(group => group.Moduleid == module.Id)
            .Select(group => group.Id)
            .ToHashSet();
        return tables.VxAchievement.DataList.Where(achievement => groups.Contains(achievement.Belong));
    }

    /// <summary>
    /// Totals are long but the reply takes an int; without the cap, the cast could wrap a large
    /// total to a negative number. A total of 3,000,000,000 is sent as 2,147,483,647.
    /// </summary>
    private static int CappedValue(Role role, (int Target, int Param1, int Param2) counter) =>
        (int)Math.Min(ValueOf(role, counter.Target, counter.Param1, counter.Param2), int.MaxValue);

    /// <summary>
    /// A counter that has no entry yet reads as 0.
    /// </summary>
    private static long ValueOf(Role role, int kind, int param1, int param2) =>
        role.Counters.Total.GetValueOrDefault(Counters.KeyOf(kind, param1, param2));

    /// <summary>Done once the count reaches the goal, or once claimed.</summary>
    private static bool IsDone(Role role, Achievement achievement) =>
        role.State<AchievementBook>().Claimed.Contains(achievement.Id)
        || ValueOf(role, achievement.Target, achievement.Param1, achievement.Param2) >= GoalOf(achievement);

    /// <summary>
    /// The claimed ones must be ruled out here, because IsDone holds for them too.
    /// </summary>
    private static bool IsClaimable(Role role, Achievement achievement) =>
        !role.State<AchievementBook>().Claimed.Contains(achievement.Id) && IsDone(role, achievement);

    /// <summary>
    /// The claim is tested first, since the score still reaches a tier after its reward is taken.
    /// With a score of 120 and the tier at 50 claimed, tiers at 50, 100 and 200 are Claimed,
    /// Claimable and NotEarned.
    /// </summary>
    private static int TierOf(AchievementBook book, AchievementScore tier) =>
        book.TiersClaimed.Contains(tier.Id) ? ClaimState.Claimed
        : book.TotalScore >= tier.Score ? ClaimState.Claimable
        : ClaimState.NotEarned;
}

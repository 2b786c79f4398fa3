/*
 * Raises a role's counters directly, then claims through the client's requests and checks lists,
 * rewards and refusals. Counters complete achievements, claimed achievements pay points, and
 * points open the score tiers, so the claiming test follows that order. AtLevel supplies a client
 * at a chosen level; the tests work at 5, since at 4 the achievements are refused.
 */
using processData;

namespace Lanfan.LocalServer.Tests;

/// <summary>The achievements, counted by what the role has done in all, claimed one by one or a module at once.</summary>
public sealed class AchievementTests : ServerTest
{
    private const int Trade = 1;
    private const int Voyage = 3;

    /// <summary>
    /// Reaches the level by setting the experience that ExpForLevel gives for it, instead of
    /// writing the level itself.
    /// </summary>
    private RawClient AtLevel(int level)
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        As(client, role =>
        {
            role.SetExp(role.World.ExpForLevel(level));
            return 0;
        });
        return client;
    }

    private void Do(RawClient client, Action<Role> work) => As(client, role =>
    {
        work(role);
        return 0;
    });

    /// <summary>
    /// Points are held as a currency, so they are counted like a coin and should match the
    /// TotalScore in the replies.
    /// </summary>
    private long Points(RawClient client) =>
        As(client, role => role.Count(cfg.ItemTypeEnum.COIN, MoneyId.AchieveScore));

    [Fact]
    public void Done_achievements_are_claimed_once_and_their_points_reach_the_tiers()
    {
        Assert.NotEqual(0, AtLevel(4).StatusOf(new Up.AchievementUI()));

        var client = AtLevel(5);
        // Ten claimed orders complete two of the trade module's seven achievements, 1011 and 1012;
        // 1013 stays open and is refused further down.
        Do(client, role => role.Count(AchievementCounting.OrdersClaimed, 10));
        var overview = client.Ask<Down.AchievementUI>(new Up.AchievementUI());
        var trade = overview.ModList.Single(module => module.ModuleId == Trade);
        Assert.Equal((7, 2, 2), (trade.TotalNum, trade.FulfillNum, trade.Hint));
        var voyage = overview.ModList.Single(m => m.ModuleId == Voyage);
        // One of the voyage module's three is done already, although this test raises only the
        // count of orders.
        Assert.Equal((3, 1, 1), (voyage.TotalNum, voyage.FulfillNum, voyage.Hint));
        Assert.All(overview.ScoreList, tier => Assert.Equal(0, tier.Status));

        var module = client.Ask<Down.AchModuleUI>(new Up.AchModuleUI { ModuleId = Trade });
        var orders = module.GrpList.Single(group => group.GroupId == 101);
        // CompList holds what is done but not yet claimed and RewardList what has been claimed, so
        // a claim moves an id from the first to the second.
        Assert.Equal([1011, 1012], orders.CompList);
        Assert.Empty(orders.RewardList);
        var counter = orders.TgtPamList.Single(counter => counter.TargetId == AchievementCounting.OrdersClaimed);
        Assert.Equal(10, counter.Param3Value);
        Assert.Equal(AchievementStatus.NothingToClaim, client.StatusOf(new Up.CollectAchReward { AchId = 1013 }));

        var silver = Silver(client);
        var claimed = client.Ask<Down.CollectAchReward>(new Up.CollectAchReward { AchId = 1011 });
        Assert.Equal((1011, 10), (claimed.AchInfo.AchId, claimed.TotalScore));
        // Achievement 1011 pays 2000 silver and 10 points, and both must reach the role, not just
        // the reply.
        Assert.Equal((silver + 2000, 10), (Silver(client), Points(client)));
        Assert.Equal(AchievementStatus.NothingToClaim, client.StatusOf(new Up.CollectAchReward { AchId = 1011 }));

        // The rest of the module at once; then nothing is left to claim there.
        var all = client.Ask<Down.CollectAchModuleReward>(new Up.CollectAchModuleReward { ModuleId = Trade });
        orders = all.GrpList.Single(group => group.GroupId == 101);
        Assert.Empty(orders.CompList);
        Assert.Equal([1011, 1012], orders.RewardList);
        // The 10 points of 1011 were paid before, so the module claim adds 20 for 1012 and must
        // not pay 1011 again.
        Assert.Equal(30, Points(client));
        Assert.Equal(AchievementStatus.NothingToClaim, client.StatusOf(new Up.CollectAchModuleReward { ModuleId = Trade }));

        // 30 points reach the first tier, which is claimed once.
        overview = client.Ask<Down.AchievementUI>(new Up.AchievementUI());
        // A tier's status goes from 0, not reached, to 1, ready to claim, and to 2 once claimed.
        Assert.Equal((30, 1), (overview.TotalScore, overview.ScoreList.Single(tier => tier.ScoreId == 1).Status));
        Assert.Equal(0, overview.ModList.Single(m => m.ModuleId == Trade).Hint);
        var tier = client.Ask<Down.CollectAchScoreReward>(new Up.CollectAchScoreReward { ScoreId = 1 });
        Assert.Equal(2, tier.ScoreInfo.Status);
        Assert.Equal(AchievementStatus.NothingToClaim, client.StatusOf(new Up.CollectAchScoreReward { ScoreId = 1 }));
        // Refused for another reason than tier 1: this one was never claimed, but 30 points do not
        // open it.
        Assert.Equal(AchievementStatus.NothingToClaim, client.StatusOf(new Up.CollectAchScoreReward { ScoreId = 2 }));
    }

    [Fact]
    public void A_captain_counts_as_recruited_when_signed_on_not_when_treated_to_a_drink()
    {
        const int Captain = 1003;
        const int Drink = 51;
        var client = AtLevel(5);
        Do(client, role => role.Gain(Amount.Item(Drink, 2)));
        for (var round = 0; round < 2; round++)
            client.Ask<Down.AttractCaptain>(new Up.AttractCaptain { CaptainId = Captain, ItemId = Drink, UseNum = 1 });

        // Sets the favour directly instead of treating her to more drinks, so that the recruit
        // request can succeed.
        Do(client, role => role.State<TavernFavour>().Of[Captain] = 1000);
        client.Ask<Down.RecruitCaptain>(new Up.RecruitCaptain { CaptainId = Captain });

        var recruited = Counters.KeyOf(AchievementCounting.CaptainsRecruited);
        // Two treats and one recruitment give 1, not 3. GetValueOrDefault reads a counter never
        // raised as 0, so a missing count fails the check plainly.
        Assert.Equal(1, As(client, role => role.Counters.Total.GetValueOrDefault(recruited)));
    }

    [Fact]
    public void A_kind_done_or_not_counts_to_one_and_an_unknown_module_is_refused()
    {
        var client = AtLevel(5);
        // Three logins complete 3011 alone: the count is not carried over to the group's other two
        // achievements, so one of three is fulfilled.
        Do(client, role => role.Count(Counting.Logins, 3));
        var voyage = client.Ask<Down.AchModuleUI>(new Up.AchModuleUI { ModuleId = Voyage }).GrpList.Single();
        Assert.Equal([3011], voyage.CompList);
        Assert.Equal((3, 1), (voyage.TotalNum, voyage.FulfillNum));
        Assert.Equal(Status.BadRequest, client.StatusOf(new Up.AchModuleUI { ModuleId = 99 }));
    }
}

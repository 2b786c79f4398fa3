/*
 * Covers the endless routes from the first fight to the ranking, along with the shops that take
 * their currencies and the console commands that reset progress. Enter logs in at a chosen level,
 * and FightUntilWon wins barriers where a real victory matters; elsewhere the Cleared count of
 * EndlessProgress is written directly. The current barrier follows from that count, so after n
 * clears route 1 stands at 1001 + n until its last barrier. Daily limits and rewards are tested by
 * moving Clock on by a day.
 */
using processData;

namespace Lanfan.LocalServer.Tests;

/// <summary>
/// The endless routes: route 1 (barriers 1001 to 1006, three wins a day) opens at level 8; route 2 follows it at level
/// 10 with a ship of stage 2. Barrier 1001 pays 20 badges and its daily reward is 10.
/// </summary>
public sealed class EndlessTests : ServerTest
{
    private const int Route = 1;

    /// <summary>
    /// Level 8 is the lowest at which the routes are open, so the default sits right on the
    /// boundary.
    /// </summary>
    private RawClient Enter(int level = 8)
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        As(client, role => role.Profile.Level = level);
        return client;
    }

    /// <summary>
    /// Reads the balance from the role on the server, so it covers what was really paid and not
    /// what a reply says.
    /// </summary>
    private long Badges(RawClient client) => As(client, role => role.Count(cfg.ItemTypeEnum.COIN, MoneyId.Endless1));

    /// <summary>
    /// A lost fight leaves the barrier in place, so the request can be sent again. After ten fights
    /// the last reply is returned whatever its outcome, and the callers' checks on progress then
    /// fail if it was a loss.
    /// </summary>
    private static Down.EndlessFight FightUntilWon(RawClient client)
    {
        for (var tries = 0; ; tries++)
        {
            var reply = client.Ask<Down.EndlessFight>(new Up.EndlessFight { EndlessType = Route });
            if (reply.PkResult.WinId == reply.PkResult.Fighter1.Id || tries == 9)
                return reply;
        }
    }

    [Fact]
    public void Barriers_fall_in_order_up_to_the_days_limit_and_the_next_day_goes_on()
    {
        var client = Enter();
        var list = client.Ask<Down.EndlessTypeList>(new Up.EndlessTypeList());
        // Each route names its first barrier as the current one, even while it is locked.
        Assert.Equal(
            [(1, true, 1001), (2, false, 2001), (3, false, 3001)],
            list.EndlessList.Select(info => (info.EndlessType, info.Unlocked, info.CurBarrier)));
        Assert.Equal(ChallengeStatus.RouteLocked, client.StatusOf(new Up.EndlessFight { EndlessType = 2 }));

        // Three wins use up the day's limit: the day's count goes 1, 2, 3 and the current barrier
        // 1002, 1003, 1004.
        for (var won = 1; won <= 3; won++)
        {
            var reply = FightUntilWon(client);
            Assert.Equal((won, 1001 + won), (reply.EndlessInfo.DayPassed, reply.EndlessInfo.CurBarrier));
        }

        // The pay of barriers 1001 to 1003, 75 in all. Lost tries must pay nothing, or the sum
        // would not be exact.
        Assert.Equal(20 + 25 + 30, Badges(client));
        Assert.Equal(ChallengeStatus.RouteSpentToday, client.StatusOf(new Up.EndlessFight { EndlessType = Route }));

        // A new day clears the count of wins but keeps the progress, so the route goes on at 1004
        // and the next win leads to 1005.
        Clock.Advance(TimeSpan.FromDays(1));
        var info = client.Ask<Down.EndlessInfo>(new Up.EndlessInfo { EndlessType = Route });
        Assert.Equal((0, 1004), (info.DayPassed, info.CurBarrier));
        Assert.Equal(1005, FightUntilWon(client).EndlessInfo.CurBarrier);
    }

    [Fact]
    public void The_current_barriers_daily_reward_is_taken_once_a_day_and_the_hub_says_when_it_waits()
    {
        var client = Enter();
        // With no barrier cleared there is no daily reward to take, and the hub shows none
        // waiting.
        Assert.Equal(ChallengeStatus.NoDailyReward, client.StatusOf(new Up.EndlessGetReward { EndlessType = Route }));
        Assert.Equal(0, client.Ask<Down.ChallengeUI>(new Up.ChallengeUI()).EndlessReward);

        // Two barriers cleared: the info view shows the third, and its daily reward is what the claim pays.
        As(client, role => role.State<EndlessProgress>().Get(Route).Cleared = 2);
        Assert.Equal(1, client.Ask<Down.ChallengeUI>(new Up.ChallengeUI()).EndlessReward);
        var taken = client.Ask<Down.EndlessGetReward>(new Up.EndlessGetReward { EndlessType = Route });
        Assert.Equal((1, true), (taken.EndlessInfo.DayRewards, taken.EndlessInfo.GotDayRewards));
        // Looks up the daily reward of the barrier that the reply names as current, 1003, to show
        // that the claim goes by this one and not by the last cleared. Single also requires that
        // the barrier has one daily reward.
        var shown = Server.Run(world =>
            world.Tables.VxEndlessBarrier.Get(taken.EndlessInfo.CurBarrier).Dailyrewards.Single());
        Assert.Equal((20, 20), (shown.Num, Badges(client)));
        Assert.Equal(ChallengeStatus.DailyRewardTaken, client.StatusOf(new Up.EndlessGetReward { EndlessType = Route }));
        Assert.Equal(0, client.Ask<Down.ChallengeUI>(new Up.ChallengeUI()).EndlessReward);

        Clock.Advance(TimeSpan.FromDays(1));
        // The second day's claim pays 20 again for the same barrier, which makes 40.
        client.Ask<Down.EndlessGetReward>(new Up.EndlessGetReward { EndlessType = Route });
        Assert.Equal(40, Badges(client));
    }

    [Fact]
    public void A_cleared_route_names_its_last_barrier_and_refuses_fights()
    {
        var client = Enter(level: 10);
        // Six clears finish route 1. The current barrier then stays at 1006, as no 1007 follows.
        As(client, role => role.State<EndlessProgress>().Get(Route).Cleared = 6);
        var info = client.Ask<Down.EndlessInfo>(new Up.EndlessInfo { EndlessType = Route });
        Assert.Equal((true, 1006), (info.TongGuan, info.CurBarrier));
        Assert.Equal(ChallengeStatus.RouteCleared, client.StatusOf(new Up.EndlessFight { EndlessType = Route }));

        // Route 2 still asks for a ship of stage 2.
        Assert.False(client.Ask<Down.EndlessInfo>(new Up.EndlessInfo { EndlessType = 2 }).Unlocked);
        Assert.Equal(Status.BadRequest, client.StatusOf(new Up.EndlessInfo { EndlessType = 9 }));
        // Level 7 is one below the opening, and even the list of routes is refused.
        Assert.Equal(HoldingsStatus.FunctionLocked, Enter(level: 7).StatusOf(new Up.EndlessTypeList()));
    }

    [Fact]
    public void The_ranking_goes_by_progress_then_time_and_each_barrier_keeps_its_weakest_clear()
    {
        var client = Enter();
        var before = client.Ask<Down.EndlessRank>(new Up.EndlessRank { EndlessType = Route });
        // A role without a clear has rank 0, meaning no place, so the entries listed at this point
        // are other captains' names.
        Assert.Equal(0, before.SelfRank);
        Assert.InRange(before.List.Count, 21, 30);
        // Ranks run from 1 without gaps or shared places, in the order of the list.
        Assert.Equal(Enumerable.Range(1, before.List.Count), before.List.Select(entry => entry.Rank));
        // Compares each pair of neighbours: more progress stands higher, and with equal progress
        // the earlier time does.
        for (var i = 1; i < before.List.Count; i++)
        {
            var (higher, lower) = (before.List[i - 1], before.List[i]);
            Assert.True(higher.Rate > lower.Rate || (higher.Rate == lower.Rate && higher.AchieveTime <= lower.AchieveTime));
        }

        Assert.True(before.List[0].TongGuan);
        Assert.Equal(before.List.Count, before.List.Select(entry => entry.UserName).Distinct().Count());
        // Asking again must give the same list, so the entries may not be made anew in a different
        // form for each request.
        Assert.Equal(before.List, client.Ask<Down.EndlessRank>(new Up.EndlessRank { EndlessType = Route }).List);

        // Name and power are fixed before the fight, because the ranking entry is compared with
        // both afterwards.
        var name = As(client, role => role.Profile.Name = "远帆");
        var power = As(client, role => role.PowerOf(FleetType.War));
        FightUntilWon(client);
        var after = client.Ask<Down.EndlessRank>(new Up.EndlessRank { EndlessType = Route });
        var mine = after.List.Single(entry => entry.Rank == after.SelfRank);
        Assert.Equal((name, 1, power), (mine.UserName, mine.Rate, mine.Power));
        // The role has only just reached progress 1, so among equals its time is the latest and it
        // stands last.
        Assert.True(after.List.Where(entry => entry.Rate == 1).Last() == mine);

        var preview = client.Ask<Down.EndlessBarrierPreview>(new Up.EndlessBarrierPreview { EndlessType = Route });
        // Holds just when no barrier appears twice in the preview.
        Assert.Equal(preview.List.Select(record => record.Barrier).Distinct(), preview.List.Select(record => record.Barrier));
        var first = preview.List.Single(record => record.Barrier == 1001);
        // The role has itself cleared 1001 with this power. If the weakest clear is kept, the
        // record can be no stronger than that.
        Assert.True(first.Power <= power);
        // The last barrier has a record too, although this role has cleared only the first.
        Assert.Contains(preview.List, record => record.Barrier == 1006);
    }

    [Fact]
    public void The_challenge_shops_refuse_in_their_own_words()
    {
        var client = Enter(level: 12);
        // The shop requests below are refused for a lock on the goods or on their tab, each with
        // its own status.
        As(client, role => role.Purse.Balances[MoneyId.Endless2] = 50);
        Assert.Equal(ChallengeStatus.GoodsLocked, client.StatusOf(new Up.BuyShopGoods { GoodsId = 20106, BuyNum = 1 }));
        Assert.Equal(ChallengeStatus.ShopTabLocked, client.StatusOf(new Up.BuyShopGoods { GoodsId = 20301, BuyNum = 1 }));
        As(client, role => role.Purse.Balances[MoneyId.Endless1] = 100);
        // Two pieces reach the purchase limit of these goods, so a third is refused with the
        // general shop status and not a challenge one.
        client.Ask<Down.BuyShopGoods>(new Up.BuyShopGoods { GoodsId = 20102, BuyNum = 2 });
        Assert.Equal(ShopStatus.LimitReached, client.StatusOf(new Up.BuyShopGoods { GoodsId = 20102, BuyNum = 1 }));
    }

    /// <summary>
    /// Each row gives a level one below the opening of its mode: 7 for shop 2, which opens at 8,
    /// and 11 for shop 3, which opens at 12.
    /// </summary>
    [Theory]
    [InlineData(7, 2, 201, 20101)]
    [InlineData(11, 3, 301, 30101)]
    public void A_challenge_shop_sells_nothing_before_its_mode_opens(int level, int shop, int tab, int goods)
    {
        var client = Enter(level);
        // Both currencies are filled, as the same body serves both shops. Money can then not be
        // the reason for a refusal.
        As(client, role => role.Purse.Balances[MoneyId.Endless1] = role.Purse.Balances[MoneyId.FightCard] = 500);
        Assert.Equal(HoldingsStatus.FunctionLocked, client.StatusOf(new Up.ShopTabInfo { ShopId = shop, TabId = tab }));
        var buy = new Up.BuyShopGoods { GoodsId = goods, BuyNum = 1 };
        Assert.Equal(HoldingsStatus.FunctionLocked, client.StatusOf(buy));
        // One level more is the only change; the tab now shows as unlocked and the very same
        // purchase goes through.
        As(client, role => role.Profile.Level = level + 1);
        Assert.True(client.Ask<Down.ShopTabInfo>(new Up.ShopTabInfo { ShopId = shop, TabId = tab }).TabUnLock);
        client.Ask<Down.BuyShopGoods>(buy);
    }

    [Fact]
    public void The_console_takes_a_role_back_to_the_start_of_the_routes_and_the_dungeons()
    {
        // Comes before Enter so that the client connects to the server that runs with the console
        // enabled.
        Restart(options => options with { GameMaster = true });
        var client = Enter();
        As(client, role => role.State<EndlessProgress>().Get(Route).Cleared = 4);
        As(client, role => role.State<DungeonProgress>().Get(1).Cleared = 2);
        client.Ask<Down.Gm>(new Up.Gm { Func = "reset_endless" });
        client.Ask<Down.Gm>(new Up.Gm { Func = "reset_fuben" });
        // Without the resets, four clears would show barrier 1005 and two clears level 103. Both
        // are back at their first.
        Assert.Equal(1001, client.Ask<Down.EndlessInfo>(new Up.EndlessInfo { EndlessType = Route }).CurBarrier);
        Assert.Equal(101, client.Ask<Down.EnterFuben>(new Up.EnterFuben { FubenId = 1 }).FubenInfo.BarrierId);
    }
}

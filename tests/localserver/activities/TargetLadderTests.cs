/*
 * Plays the target ladders as a client would and checks the replies against role state that the
 * tests set on the server. A test moves the shared clock into the programme's window, raises
 * counts or levels through As, then lists, claims, loops or marks by request. Most go through
 * Opened, which must come before any counting because the ladders list nothing until the third
 * day. The small helpers at the end build the requests, and CountOrders brings the order ladder to
 * a chosen progress.
 */
using cfg;
using Lanfan.LocalServer;
using processData;

namespace Lanfan.LocalServer.Tests;

/// <summary>
/// The target ladders of the programme, which run from the third day of the world for five days: 订单冲刺 (city
/// orders: 1, 3, 6, 10, two loops), 贸易等级冲刺 (trade level: 5 to 20, two loops) and the other measures.
/// </summary>
public sealed class TargetLadderTests : ServerTest
{
    private const int Orders = 1;
    private const int Levels = 2;
    /// <summary>
    /// Sent as ActType by the claim, loop and mark helpers; a claim that carries 2 instead is
    /// answered with the Ended status.
    /// </summary>
    private const int Cate = 1;

    [Fact]
    public void Ladders_run_with_the_programme_window_and_tell_its_end()
    {
        var client = Connect();
        Assert.Empty(List(client).List);
        Assert.Equal(TargetStatus.Ended, client.StatusOf(Claim(Orders, 1)));

        // Two days on, the world is in its third day, which the assertions below place on 17 May
        // 2030. The window then lasts 5 × 86400 = 432000 seconds.
        Clock.Advance(TimeSpan.FromDays(2));
        var list = List(client).List;
        Assert.Equal(Enumerable.Range(1, 10), list.Select(activity => activity.Id));
        // Ids must arrive in ascending order, but types are sorted first: each of the ten has to
        // occur once, in whatever order.
        Assert.Equal(Enumerable.Range(1, 10), list.Select(activity => activity.Type).Order());
        var start = WorldCalendar.StartOf(new DateOnly(2030, 5, 17));
        Assert.Equal((start, start + (5 * 86400)), (list[0].StartTime, list[0].EndTime));
        Assert.Equal("1,1,2000", list[0].Items[0].Reward);

        Clock.Advance(TimeSpan.FromDays(5));
        Assert.Empty(List(client).List);
        Assert.Equal(TargetStatus.Ended, client.StatusOf(new Up.IapEventTargetLoop { ActivityId = Orders, ActType = Cate }));
    }

    [Fact]
    public void Only_a_reached_goal_is_claimed_once_and_a_loop_follows_the_last_claim_while_loops_remain()
    {
        var client = Opened();
        var orders = Activity(client, Orders);
        // Remaining loops count restarts still to come, so 2 means three rounds in all: this one
        // and two more.
        Assert.Equal((0, 2, 2), (orders.CurrentNum, orders.LoopNum, orders.LoopNumRemain));
        Assert.Equal(0, Ask(client, Claim(Orders, 1)).Result);

        CountOrders(client, 3);
        // With 3 orders counted, goals 1 and 3 are claimable (status 1) while 6 and 10 are not
        // reached (0). A claimed goal shows 2.
        Assert.Equal([1, 1, 0, 0], Activity(client, Orders).Items.Select(goal => goal.Status));
        var silver = Silver(client);
        // Goal 3 is claimed while goal 1 is still open, so claims need not follow the order of the
        // ladder.
        var claimed = Ask(client, Claim(Orders, 3));
        Assert.Equal((1, 3, 2), (claimed.Result, claimed.TargetItem.TargetNum, claimed.TargetItem.Status));
        Assert.Equal(silver + 5000, Silver(client));
        // Three refusals with result 0: a goal already claimed, one not reached yet, and 7, which
        // is no goal of this ladder.
        Assert.Equal(0, Ask(client, Claim(Orders, 3)).Result);
        Assert.Equal(0, Ask(client, Claim(Orders, 6)).Result);
        Assert.Equal(0, Ask(client, Claim(Orders, 7)).Result);
        Assert.Equal(TargetStatus.Ended, client.StatusOf(new Up.IapEventTargetReward { ActivityId = Orders, TargetNum = 1, ActType = 2 }));

        // A loop waits for the last claim; it starts the count again.
        Assert.Equal(0, Loop(client, Orders).Result);
        // Progress stands at 3, so this adds 7. Goal 3 was claimed above and is left out of the
        // claims that follow.
        CountOrders(client, 10);
        foreach (var goal in new[] { 1, 6, 10 })
            Assert.Equal(1, Ask(client, Claim(Orders, goal)).Result);

        var again = Loop(client, Orders);
        Assert.Equal(1, again.Result);
        Assert.Equal((0, 1), (again.TargetInfo.CurrentNum, again.TargetInfo.LoopNumRemain));
        Assert.All(again.TargetInfo.Items, goal => Assert.Equal(0, goal.Status));
        // The loop put progress back to 0, so the same call now adds all 10 orders, and goal 3 can
        // be claimed again.
        CountOrders(client, 10);
        foreach (var goal in new[] { 1, 3, 6, 10 })
            Assert.Equal(1, Ask(client, Claim(Orders, goal)).Result);

        Assert.Equal(1, Loop(client, Orders).Result);
        CountOrders(client, 10);
        foreach (var goal in new[] { 1, 3, 6, 10 })
            Assert.Equal(1, Ask(client, Claim(Orders, goal)).Result);

        // Every goal is claimed once more, but both loops are spent, so the refusal comes from the
        // loop count alone.
        Assert.Equal(0, Loop(client, Orders).Result);
        Assert.Equal(0, Activity(client, Orders).LoopNumRemain);
    }

    [Fact]
    public void A_level_stays_reached_through_a_loop()
    {
        var client = Opened();
        As(client, role => role.Profile.Level = 20);
        foreach (var goal in new[] { 5, 8, 12, 16, 20 })
            Assert.Equal(1, Ask(client, Claim(Levels, goal)).Result);

        // The level is a standing value and not a count, so the new round starts at 20 with all
        // five goals claimable at once.
        var loop = Loop(client, Levels);
        Assert.Equal(20, loop.TargetInfo.CurrentNum);
        Assert.All(loop.TargetInfo.Items, goal => Assert.Equal(1, goal.Status));
    }

    [Fact]
    public void Each_measure_counts_from_what_the_role_does_while_the_window_runs()
    {
        var client = Opened();
        As(client, role =>
        {
            // One sale gives three measures: a volume of 30000 + 25000 = 55000, one sale, and two
            // orders from its two lattice entries.
            var sale = new Down.SellGoods
            {
                ShipList = { new Down.ShipTransaction { BasePurchasePrice = 30000, Margin = 25000 } },
                LatticeUpdate = { new Down.LatticeFin(), new Down.LatticeFin() },
            };
            role.Raise(new Replying(new Up.SellGoods(), sale)); // a sale, and three more
            role.Count(ActivityCounting.Trades, 3);
            role.Count(AchievementCounting.CaptainsRecruited, 2);
            role.Count(ActivityCounting.CaptainOrients, 1);
            role.State<EndlessProgress>().Get(2).Cleared = 6;
            return 0;
        });

        // Keying by type works because each type belongs to just one ladder; a duplicate would
        // throw here.
        var measured = List(client).List.ToDictionary(activity => activity.Type, activity => activity.CurrentNum);
        Assert.Equal(55000, measured[TargetType.TradeVolume]);
        Assert.Equal(2, measured[TargetType.Orders]);
        Assert.Equal(4, measured[TargetType.Sales]);
        Assert.Equal(2, measured[TargetType.Recruits]);
        Assert.Equal(1, measured[TargetType.Orientations]);
        Assert.Equal(6, measured[TargetType.EndlessFloors]);
        // Level and power are compared with the role's present values, since nothing in this test
        // sets them to a known number.
        Assert.Equal(As(client, role => role.Level), measured[TargetType.TradeLevel]);
        Assert.Equal(As(client, role => (long)role.PowerOf(FleetType.War)), measured[TargetType.Power]);
        Assert.True(measured[TargetType.Load] > 0, "A new role's trade fleet carries something.");
    }

    [Fact]
    public void A_fight_on_the_public_sea_counts_and_one_elsewhere_does_not()
    {
        var client = Opened();
        // Both fights are prepared alike and differ in map, spot and fleet. The measure must end
        // at 1, so one of them counts and the other does not.
        foreach (var (map, x, y, fleet) in new[] { (1, 155f, 33f, "raider9801-1"), (99, 895f, 55f, "raider9805-1") })
        {
            As(client, role =>
            {
                role.Gain(Amount.Coin(MoneyId.FightCard, 1));
                var voyage = role.Voyage;
                (voyage.MapId, voyage.CityId) = (map, 0);
                voyage.SetOut(new SeaLanes.Spot(x, y), [], role.World.NowMs());
                return 0;
            });
            client.Ask<Down.FightWithNPC>(new Up.FightWithNPC { NpcID = fleet });
            Clock.Advance(TimeSpan.FromSeconds(20));
        }

        Assert.Equal(1, Activity(client, 9).CurrentNum);
    }

    [Fact]
    public void Seen_marks_are_kept_per_activity_and_the_dot_counts_unseen_and_claimable_ladders()
    {
        var client = Opened();
        // All ten ladders are unseen and nothing is claimable yet, so the dot shows 10.
        Assert.Equal(10, Dot(client));
        foreach (var id in Enumerable.Range(1, 10))
            Assert.Equal(1, Mark(client, id).Result);

        // Marking a ladder again is still answered with 1, while an id that no ladder has gets 0.
        Assert.Equal(1, Mark(client, Orders).Result);
        Assert.Equal(0, Mark(client, 99).Result);
        Assert.Equal(0, Dot(client));
        Assert.All(List(client).List, activity => Assert.Equal(1, activity.Clicked));

        // The ladder is already seen, so only its claimable goal 1 brings the dot back; claiming
        // that goal clears it.
        CountOrders(client, 1);
        Assert.Equal(1, Dot(client));
        Ask(client, Claim(Orders, 1));
        Assert.Equal(0, Dot(client));
    }

    /// <summary>A role on the ladders' first day, which has asked for them.</summary>
    private RawClient Opened()
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        Clock.Advance(TimeSpan.FromDays(2));
        // The reply is not needed; the call makes the role ask for its ladders before a test
        // counts anything.
        List(client);
        return client;
    }

    /// <summary>
    /// The total is the progress to reach, not an amount to add. The present progress is read first
    /// and only the difference is counted: at 3, a total of 10 adds 7.
    /// </summary>
    private void CountOrders(RawClient client, int total) => As(client, role =>
    {
        var now = TargetCommands.Progress(role.World.ServerTables.VxTargetActivity.Get(Orders), role);
        role.Count(AchievementCounting.OrdersClaimed, total - now);
        return 0;
    });

    private static Down.IapEventTarget List(RawClient client) => client.Ask<Down.IapEventTarget>(new Up.IapEventTarget());

    /// <summary>
    /// Asks for a fresh list each time, and throws when the ladder is not in it, as outside the
    /// window.
    /// </summary>
    private static Down.IapEventTargetInfo Activity(RawClient client, int id) => List(client).List.Single(activity => activity.Id == id);

    private static Up.IapEventTargetReward Claim(int id, int goal) => new() { ActivityId = id, TargetNum = goal, ActType = Cate };

    private static Down.IapEventTargetReward Ask(RawClient client, Up.IapEventTargetReward claim) =>
        client.Ask<Down.IapEventTargetReward>(claim);

    private static Down.IapEventTargetLoop Loop(RawClient client, int id) =>
        client.Ask<Down.IapEventTargetLoop>(new Up.IapEventTargetLoop { ActivityId = id, ActType = Cate });

    private static Down.ClickTargetRewardLabel Mark(RawClient client, int id) =>
        client.Ask<Down.ClickTargetRewardLabel>(new Up.ClickTargetRewardLabel { ActId = id, ActType = Cate });

    private static int Dot(RawClient client) => client.Ask<Down.RedHint>(new Up.RedHint { IdList = { Programme.Target } })
        .HintList.Single(hint => hint.Id == Programme.Target).Num;
}

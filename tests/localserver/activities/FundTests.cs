/*
 * Exercises the growth funds through client requests: listing, claiming rows, buying the pass and
 * the red dot. Most tests first call SecondDay, since the three later funds are not listed on the
 * first day, and then set the role's level to decide which rows are reached. A pass takes two
 * steps, an order and then a check of the purchase, and only the second makes it owned. Claims and
 * payments change the role's purse, so balances are read before them and compared after.
 */
using cfg;
using Messages;
using processData;

namespace Lanfan.LocalServer.Tests;

/// <summary>
/// The growth funds of the world's second and third days: 成长基金 by trade level (5, 7, 9, ...: 5000 silver free
/// and 50 gold with the pass for level 5), its pass ¥30, 造船基金 from ship stage 1; 开服基金 ran on the
/// first day only.
/// </summary>
public sealed class FundTests : ServerTest
{
    private const int LevelFund = 1;
    private const int FirstDayFund = 4;
    private const int AppChan = PayChan.Alipay;
    private const int FundFunction = 38;

    [Fact]
    public void A_fund_is_listed_from_its_first_day_and_comes_closed_once_it_has_ended()
    {
        var client = Connect();
        // This first request comes before the clock moves, so the next day is the world's second.
        Assert.Equal([FirstDayFund], Funds(client).Select(fund => fund.Id));
        Clock.Advance(TimeSpan.FromDays(1));
        var funds = Funds(client);
        // The ended fund stays in the list with status 0 and without a product to buy, and a claim
        // on it gets result 0.
        Assert.Equal([(1, 1), (2, 1), (3, 1), (4, 0)], funds.Select(fund => (fund.Id, fund.Status)));
        // The fee is in hundredths of a yuan: ¥30 is 3000.
        Assert.Equal(("¥{0}", 3000, "CNY"), (funds[0].IapProduct.PriceLable, funds[0].IapProduct.Fee, funds[0].IapProduct.FeeType));
        Assert.Null(funds[3].IapProduct);
        Assert.Equal(0, Claim(client, FirstDayFund, 401, 1).Result);
    }

    [Fact]
    public void Rows_are_reached_by_the_live_measure_and_each_reward_is_claimed_once()
    {
        var client = Connect();
        SecondDay(client);
        As(client, role => role.Profile.Level = 7);
        var rows = Funds(client)[0].Items;
        // Rows ask for levels 5, 7 and 9, so level 7 reaches the first two.
        Assert.Equal([true, true, false], rows.Take(3).Select(row => row.Achieve));
        Assert.Equal(5, rows[0].TradeLevel);

        var silver = Silver(client);
        var claim = Claim(client, LevelFund, 101, 1);
        Assert.Equal((1, true), (claim.Result, Assert.Single(claim.Items).RewardGet));
        Assert.Equal(silver + 5000, Silver(client));
        // Three refusals with different causes: row 101 is already claimed, row 103 needs level 9,
        // and type 2 asks for the pass reward without the pass.
        Assert.Equal(0, Claim(client, LevelFund, 101, 1).Result);
        Assert.Equal(0, Claim(client, LevelFund, 103, 1).Result);
        Assert.Equal(0, Claim(client, LevelFund, 101, 2).Result);

        // The level rises: the next rows are reached at once.
        As(client, role => role.Profile.Level = 9);
        // Row 0 stands for the reached rows still open, and type 3 for free and pass rewards
        // together. Without the pass only the free side is paid, for rows 102 and 103.
        var all = Claim(client, LevelFund, 0, 3);
        Assert.Equal([102, 103], all.Items.Select(row => row.Id));
        Assert.Equal(0, Claim(client, LevelFund, 0, 3).Result);
        // 5000 came from row 101 and the remaining 8000 from rows 102 and 103 together.
        Assert.Equal(silver + 13000, Silver(client));
    }

    [Fact]
    public void The_pass_is_bought_on_the_pay_road_once_and_opens_the_pass_rewards()
    {
        var client = Connect();
        SecondDay(client);
        As(client, role => role.Profile.Level = 5);
        var order = client.Ask<Down.IapEventFundPay>(new Up.IapEventFundPay { FundId = LevelFund, PayChan = AppChan });
        Assert.Equal(("fund.level", 1), (order.IapId, order.Result));
        Assert.False(Funds(client)[0].Paid, "Ordering is not paying.");

        // The test purchase prefix with the order's request string serves as proof of payment. The
        // notice, the VIP score and the pass follow from this check, not from the order.
        client.Ask<Down.IapRechargeCheck>(new Up.IapRechargeCheck { PurchaseData = PayOrders.TestPurchase + order.PayReqStr });
        var notice = Assert.Single(client.TakePushes<Down.BuyIapEventFundNotice>());
        Assert.Equal((LevelFund, 1, order.OrderNum), (notice.FundId, notice.Result, notice.OrderNum));
        // A payment of ¥30 gives 300 VIP score, ten for a yuan.
        Assert.Equal(300, Assert.Single(client.TakePushes<Down.HoldUpdate>()).Currency.VipScore);
        Assert.True(Funds(client)[0].Paid);
        // An owned pass and an ended fund are refused with a status at the ordering step, before
        // there is anything to pay.
        Assert.Equal(FundStatus.PassOwned, client.StatusOf(new Up.IapEventFundPay { FundId = LevelFund, PayChan = AppChan }));
        Assert.Equal(FundStatus.Ended, client.StatusOf(new Up.IapEventFundPay { FundId = FirstDayFund, PayChan = AppChan }));

        var gold = Gold(client);
        var all = Claim(client, LevelFund, 0, 3);
        Assert.Equal((true, true), (all.Items[0].RewardGet, all.Items[0].PayRewardGet));
        // Level 5 reaches only the first row, so the gold rises by that row's 50 alone.
        Assert.Equal(gold + 50, Gold(client));
    }

    [Fact]
    public void Two_orders_of_a_pass_before_either_is_paid_are_one_order_paid_once()
    {
        var client = Connect();
        SecondDay(client);
        var first = client.Ask<Down.IapEventFundPay>(new Up.IapEventFundPay { FundId = LevelFund, PayChan = AppChan });
        var second = client.Ask<Down.IapEventFundPay>(new Up.IapEventFundPay { FundId = LevelFund, PayChan = AppChan });
        // While an order for a pass is unpaid, asking again gives the same order number. Another
        // fund gets an order of its own.
        Assert.Equal(first.OrderNum, second.OrderNum);
        var other = client.Ask<Down.IapEventFundPay>(new Up.IapEventFundPay { FundId = 2, PayChan = AppChan });
        Assert.NotEqual(first.OrderNum, other.OrderNum);

        // Both checks name the same order, so the second must add nothing: one notice, and 300 VIP
        // score rather than 600.
        foreach (var order in new[] { first, second })
            client.Ask<Down.IapRechargeCheck>(new Up.IapRechargeCheck { PurchaseData = PayOrders.TestPurchase + order.PayReqStr });

        Assert.Single(client.TakePushes<Down.BuyIapEventFundNotice>());
        Assert.Equal(300, As(client, role => role.Count(ItemTypeEnum.COIN, MoneyId.VipScore)));
    }

    [Fact]
    public void The_dot_counts_unseen_funds_and_funds_with_a_claim()
    {
        var client = Connect();
        SecondDay(client);
        As(client, role => role.Profile.Level = 7);
        // Three running funds are unseen. The ended fund is not counted, and an unseen fund that
        // also has a claim counts once.
        Assert.Equal(3, Dot(client));
        foreach (var id in new[] { 1, 2, 3 })
            Assert.Equal(1, client.Ask<Down.ClickEventFundLabel>(new Up.ClickEventFundLabel { FundId = id }).Result);

        Assert.Equal(1, client.Ask<Down.ClickEventFundLabel>(new Up.ClickEventFundLabel { FundId = 1 }).Result);
        // Ship stage 1 already reaches the first row of fund 2. With all funds seen, the dot is
        // therefore 2: fund 1 by level and fund 2 by stage.
        Assert.Equal(1, As(client, RoleMeasures.HighestStage));
        Assert.Equal(2, Dot(client));
        Claim(client, LevelFund, 0, 3);
        Assert.Equal(1, Dot(client));
        Claim(client, 2, 201, 1);
        Assert.Equal(0, Dot(client));
        Assert.All(Funds(client).Take(3), fund => Assert.Equal(1, fund.Clicked));
    }

    /// <summary>Goes on to the world's second day, the world having started on this one.</summary>
    private void SecondDay(RawClient client)
    {
        // The value is dropped; what matters is the order. The first day is asked for before the
        // clock moves, so that the step below leads to day two.
        As(client, role => WorldCalendar.FirstDayOf(role.World));
        Clock.Advance(TimeSpan.FromDays(1));
    }

    private static List<Down.IapEventFundInfo> Funds(RawClient client) =>
        [.. client.Ask<Down.IapEventFund>(new Up.IapEventFund()).Funds];

    /// <summary>
    /// Type 1 takes the free reward, 2 the pass reward and 3 both; row 0 takes the reached rows at
    /// once. A refused claim comes back as result 0, which callers check themselves.
    /// </summary>
    private static Down.IapEventFundReward Claim(RawClient client, int fund, int row, int type) =>
        client.Ask<Down.IapEventFundReward>(new Up.IapEventFundReward { FundId = fund, ItemId = row, Type = type });

    private static int Dot(RawClient client) =>
        client.Ask<Down.RedHint>(new Up.RedHint { IdList = { FundFunction } }).HintList.Single().Num;

    private long Gold(RawClient client) => As(client, role => role.Count(ItemTypeEnum.COIN, MoneyId.Gold));
}

/*
 * Follows real-money cards and gifts from order to delivery. A test places an order, turns its
 * PayReqStr into a test purchase by putting "test:" before it, and reports that through
 * IapRechargeCheck; the goods then arrive in a pushed notice whose type depends on the product.
 * The other tests cover which cards may still be ordered and how many days a new card shows,
 * delivering cards directly without an order.
 */
using cfg;
using Google.Protobuf;
using processData;

namespace Lanfan.LocalServer.Tests;

/// <summary>Cards and gifts for real money: their orders, and the one notice that hands each over when it is paid.</summary>
public sealed class PaidOfferTests : ServerTest
{
    /// <summary>
    /// Each name picks both the order placed in the test and the notice type that Notices collects,
    /// so a new kind needs an arm in both switches.
    /// </summary>
    public static TheoryData<string> Kinds => ["card", "gift", "triggered"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_paid_order_is_handed_over_once_by_its_notice(string kind)
    {
        var client = Connect();
        // Level 6 and the city trigger put gift 1102 on offer. The other kinds do not need this,
        // but it runs for them too, before the balance is read.
        Do(client, role =>
        {
            role.Profile.Level = 6;
            TriggeredGiftCommands.Trigger(role, TriggerGiftFuncType.CityEntered);
        });
        var gold = As(client, role => role.Count(ItemTypeEnum.COIN, MoneyId.Gold));
        // The card's 400 is 300 at once plus 100 as its payout for the first day.
        var (payReqStr, gained) = kind switch
        {
            "card" => (client.Ask<Down.BuyIapCard>(new Up.BuyIapCard { IapId = "lanfan.card.month" }).PayReqStr, 400),
            "gift" => (client.Ask<Down.BuyIapEventGift>(new Up.BuyIapEventGift { LabelId = 1, GiftId = 103 }).PayReqStr, 600),
            _ => (client.Ask<Down.BuyIapTriGift>(new Up.BuyIapTriGift { GiftId = 1102 }).PayReqStr, 200),
        };
        // Placing the order alone must give nothing.
        Assert.Equal(gold, As(client, role => role.Count(ItemTypeEnum.COIN, MoneyId.Gold)));

        var check = new Up.IapRechargeCheck { PurchaseData = "test:" + payReqStr };
        Assert.Equal(Status.Ok, client.StatusOf(check));
        // A repeated report is answered Ok as well, yet only one notice may follow.
        Assert.Equal(Status.Ok, client.StatusOf(check));

        var notice = Assert.Single(Notices(client, kind));
        // The three notice types are handled as plain IMessage here, so the field they share is
        // read by name through the protobuf descriptor.
        var holdings = (Down.HoldUpdate)notice.Descriptor.FindFieldByName("holdUpdate").Accessor.GetValue(notice);
        Assert.Equal(gold + gained, holdings.Currency.Gold);
        // The new balance travels inside the notice; a separate holdings push would announce the
        // same gain twice.
        Assert.Empty(client.TakePushes<Down.HoldUpdate>());

        // The card's pop-up lists what it gave at once: its gold, and the VIP score of its 30 yuan.
        if (notice is Down.BuyIapCardNotice card)
        {
            Assert.Equal(
                [((int)ItemTypeEnum.COIN, MoneyId.Gold, 300L), ((int)ItemTypeEnum.COIN, MoneyId.VipScore, 300L)],
                card.CardReward.Select(reward => (reward.Type, reward.Id, (long)reward.Num)));
        }
    }

    [Fact]
    public void A_card_that_runs_for_ever_is_not_sold_twice()
    {
        var client = Connect();
        // The card is delivered directly, so the refusal below comes from owning it and not from
        // an open order.
        Do(client, role => MonthCardCommands.Deliver(role, role.World.ServerTables.VxIapCard.Get(2)));
        Assert.Equal(OfferStatus.CardOwned, client.StatusOf(new Up.BuyIapCard { IapId = "lanfan.card.forever" }));
        Assert.Equal(OfferStatus.NoSuchOffer, client.StatusOf(new Up.BuyIapCard { IapId = "lanfan.card.none" }));
        Assert.Equal(Status.Ok, client.StatusOf(new Up.BuyIapCard { IapId = "lanfan.card.month" }));
    }

    /// <summary>
    /// The hours lie around the 06:00 turn of the server day: 05:59 still belongs to the day
    /// before, and 06:00 opens a new one.
    /// </summary>
    [Theory]
    [InlineData(0, 30)]
    [InlineData(5, 59)]
    [InlineData(6, 0)]
    [InlineData(23, 50)]
    public void A_fresh_card_reads_its_days_but_today_whatever_the_hour_it_was_bought(int hour, int minute)
    {
        var zone = TimeSpan.FromHours(World.TimeZoneHours);
        var start = Clock.GetUtcNow().ToOffset(zone);
        // Moves to the given time on the next calendar day in the server's zone. From Wednesday
        // 10:00, the case 0:30 advances 14 hours and 30 minutes.
        Clock.Advance(start.Date.AddDays(1).AddHours(hour).AddMinutes(minute) - start.DateTime);
        var client = Connect();

        var card = As(client, role => MonthCardCommands.Deliver(role, role.World.ServerTables.VxIapCard.Get(1)).IapCardInfo);
        Clock.Advance(TimeSpan.FromMinutes(1));

        var now = Clock.GetUtcNow().ToUnixTimeMilliseconds();
        Assert.Equal(30, card.Days);
        // The notice counts 30 days including today, while GetDay leaves today out and gives 29.
        // For the 05:59 case the added minute reaches 06:00, with exactly 29 days left.
        Assert.Equal(29, module.shop.MonthCardVItem.GetDay(card.BuyTime, card.DueTime, now, zone));
    }

    /// <summary>
    /// Takes the pushed notices of one kind as a common message type. Any kind other than card or
    /// gift is treated as triggered.
    /// </summary>
    private static List<IMessage> Notices(RawClient client, string kind) => kind switch
    {
        "card" => [.. client.TakePushes<Down.BuyIapCardNotice>()],
        "gift" => [.. client.TakePushes<Down.BuyIapEventGiftNotice>()],
        _ => [.. client.TakePushes<Down.BuyIapTriGiftNotice>()],
    };

    private void Do(RawClient client, Action<Role> work) => As(client, role =>
    {
        work(role);
        return 0;
    });
}

using cfg;
using Google.Protobuf;
using processData;

namespace Lanfan.LocalServer.Tests;

/// <summary>
/// Products that a role may have only so many of, bought for real money: gift 104 three times in the label's run,
/// gift 103 and triggered gift 101 once ever, card 2 (not sold again, runs for ever) and the pass of fund 1 once. No
/// more of their orders can be paid than the limit leaves, and an order that is paid all the same, late, is kept paid
/// and undelivered instead of handed over past the limit.
/// </summary>
public sealed class LimitedOrderTests : ServerTest
{
    private const int AppChan = 2;
    private const int Shipwright = 1001;
    private const string ForeverCard = "lanfan.card.forever";

    public static TheoryData<string> Products => ["gift 104", "gift 103", "triggered 101", "card 2", "fund pass"];

    [Theory]
    [MemberData(nameof(Products))]
    public void Orders_past_the_limit_are_the_first_again_and_one_paid_past_it_is_kept_undelivered(string product)
    {
        var (left, withheldFor, holding, gain) = Limits(product);
        var client = Connect();
        Prepare(client);
        var orders = Enumerable.Range(0, left + 2).Select(_ => Buy(client, product)).ToList();
        Assert.Equal(left, orders.Select(order => order.Number).Distinct().Count());
        Assert.Equal(orders[0], orders[left]);

        // Those orders can no longer be paid by their codes, so they no longer hold the limit; but their channel may
        // still report a payment.
        Clock.Advance(TimeSpan.FromDays(1) + TimeSpan.FromMinutes(1));
        Prepare(client);
        var late = Buy(client, product);
        Assert.DoesNotContain(late, orders);

        var had = As(client, holding);
        foreach (var (_, payReqStr) in orders.Distinct().Append(late))
            Assert.Equal(Status.Ok, client.StatusOf(Check(payReqStr)));

        var notices = Notices(client);
        Assert.Equal(left, notices.Count(frame => frame.Status == Status.Ok));
        var told = Assert.Single(notices, frame => frame.Status == PayStatus.Withheld);
        Assert.Equal(late.Number, Field<string>(told.Message, "orderNum"));
        Assert.Contains(TakeWarnings(), line => line.Contains(late.Number) && line.Contains("kept undelivered"));
        Assert.Equal(had + gain, As(client, holding));
        var (state, why, fee, recharges, vip) = As(client, role =>
        {
            var order = role.World.Find<PayOrder>(late.Number)!;
            var score = role.Count(ItemTypeEnum.COIN, MoneyId.VipScore);
            return (order.State, order.WithheldFor, order.Fee, role.State<RechargeRecords>().Entries.Count, score);
        });
        Assert.Equal((OrderState.Withheld, withheldFor), (state, why));
        Assert.Equal((left, left * fee / 10L), (recharges, vip));

        // Reported again, it is answered as taken, so that the channel lets it go, and still gives nothing.
        Assert.Equal(Status.Ok, client.StatusOf(Check(late.PayReqStr)));
        Assert.Empty(Notices(client));
        Assert.Equal(had + gain, As(client, holding));
    }

    [Fact]
    public void Two_orders_of_a_once_only_gift_asked_at_once_are_one_order()
    {
        var client = Connect();
        var buy = new Up.BuyIapEventGift { LabelId = 1, GiftId = 103, PayChan = AppChan };
        client.Send(client.Pack(buy, callId: 1001));
        client.Send(client.Pack(buy, callId: 1002));
        var replies = new List<RawFrame>();
        while (replies.Count < 2 && client.Receive() is { } frame)
        {
            if (frame.Message is Down.BuyIapEventGift)
                replies.Add(frame);
        }

        Assert.All(replies, reply => Assert.Equal(Status.Ok, reply.Status));
        Assert.Single(replies.Select(reply => ((Down.BuyIapEventGift)reply.Message).OrderNum).Distinct());
    }

    /// <summary>
    /// How many the role may have; why a late order past that is withheld; what the test counts of the product, and
    /// how much that grows when the limit is handed over.
    /// </summary>
    private static (int Left, ushort WithheldFor, Func<Role, long> Holding, long Gain) Limits(string product) =>
        product switch
        {
            "gift 104" => (3, OfferStatus.SoldOut, role => role.Count(ItemTypeEnum.ITEM, Shipwright), 3 * 30),
            "gift 103" => (1, OfferStatus.SoldOut, Gold, 600),
            "triggered 101" => (1, OfferStatus.SoldOut, Gold, 300),

            // The card's reward, and its payout of the day.
            "card 2" => (1, OfferStatus.CardOwned, Gold, 980 + 150),
            _ => (1, FundStatus.PassOwned, role => role.State<FundState>().Passes.Count, 1),
        };

    private static long Gold(Role role) => role.Count(ItemTypeEnum.COIN, MoneyId.Gold);

    /// <summary>Opens what the products need: the fund, on its days; the triggered gift, at a level to see it.</summary>
    private void Prepare(RawClient client)
    {
        var fundStarts = As(client, role =>
        {
            WorldCalendar.FirstDayOf(role.World);
            return FundCommands.RunOf(role.World.ServerTables.VxEventFund.Get(1), role.World).Start;
        });
        if (fundStarts > Clock.GetUtcNow().ToUnixTimeSeconds())
            Clock.Advance(TimeSpan.FromDays(1));

        As(client, role =>
        {
            role.Profile.Level = 6;
            TriggeredGiftCommands.Trigger(role, TriggerGiftFuncType.LevelRisen);
            return 0;
        });
    }

    private static (string Number, string PayReqStr) Buy(RawClient client, string product) => product switch
    {
        "gift 104" or "gift 103" => Of(client.Ask<Down.BuyIapEventGift>(
            new Up.BuyIapEventGift { LabelId = 1, GiftId = int.Parse(product[5..]), PayChan = AppChan })),
        "triggered 101" => Of(client.Ask<Down.BuyIapTriGift>(new Up.BuyIapTriGift { GiftId = 101, PayChan = AppChan })),
        "card 2" => Of(client.Ask<Down.BuyIapCard>(new Up.BuyIapCard { IapId = ForeverCard, PayChan = AppChan })),
        _ => Of(client.Ask<Down.IapEventFundPay>(new Up.IapEventFundPay { FundId = 1, PayChan = AppChan })),
    };

    private static (string Number, string PayReqStr) Of(IMessage reply) =>
        (Field<string>(reply, "orderNum"), Field<string>(reply, "payReqStr"));

    private static T Field<T>(IMessage message, string name) =>
        (T)message.Descriptor.FindFieldByName(name).Accessor.GetValue(message);

    /// <summary>The purchase notices pushed so far, with their statuses.</summary>
    private static List<RawFrame> Notices(RawClient client) =>
        [.. client.TakePushFrames<IMessage>().Where(frame => frame.Message.Descriptor.Name.StartsWith("Buy"))];

    private static Up.IapRechargeCheck Check(string payReqStr) =>
        new() { PurchaseData = PayOrders.TestPurchase + payReqStr, PayChan = AppChan };
}

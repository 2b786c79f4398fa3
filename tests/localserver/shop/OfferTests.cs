/*
 * Checks month cards, VIP rewards and the gift shop by sending requests through a connected client
 * and comparing the replies with the role's state. Where payment is not the point, a test changes
 * the role directly through As or Do: it delivers a card or adds coins, then asks the server what
 * the player would see. Time passes only as a test advances Clock, so daily payouts, weekly labels
 * and card expiry depend on how far the clock has moved. Balances are read just before the step
 * under test and compared as differences.
 */
using cfg;
using processData;

namespace Lanfan.LocalServer.Tests;

/// <summary>Month cards, VIP rewards and the gift shop. The clock starts on a Wednesday at 10:00 server time.</summary>
public sealed class OfferTests : ServerTest
{

    [Fact]
    public void A_running_card_pays_out_once_a_server_day_and_turns_to_its_warning_near_the_end()
    {
        var client = Connect();
        // Delivery already pays the first day's gold, so the notice asked for next, on the same
        // server day, has no card to list.
        var notice = As(client, role => MonthCardCommands.Deliver(role, Card(role, 1)));
        Assert.Equal(1, notice.Result);
        Assert.Empty(client.Ask<Down.IapCardRewardNotice>(new Up.IapCardRewardNotice()).CardIdList);

        // One day on, the card owes 100 gold again. The first request pays it, and the second
        // finds the day already paid and lists nothing.
        Clock.Advance(TimeSpan.FromDays(1));
        var gold = Gold(client);
        var paid = client.Ask<Down.IapCardRewardNotice>(new Up.IapCardRewardNotice());
        Assert.Equal([1], paid.CardIdList.Select(card => card.CardId));
        Assert.Equal(gold + 100, Gold(client));
        Assert.Empty(client.Ask<Down.IapCardRewardNotice>(new Up.IapCardRewardNotice()).CardIdList);

        var card = client.Ask<Down.IapCardUI>(new Up.IapCardUI()).CardList.Single(card => card.CardId == 1);
        // Bought at ten o'clock server time; its days turn at six.
        var days = TimeSpan.FromDays(30) - TimeSpan.FromHours(4);
        // Day one is the server day of purchase, which began at 06:00, four hours before the card
        // was bought. Thirty days from that turn is 30 days less 4 hours after the purchase; both
        // times are in milliseconds.
        Assert.Equal((1, days.TotalMilliseconds), (card.Status, (double)(card.DueTime - card.BuyTime)));
        // This makes 28 days since the purchase, leaving 1 day and 20 hours, which is near enough
        // to the end for status 2. Three more days pass the due time, so the status drops to 0 and
        // nothing is paid.
        Clock.Advance(TimeSpan.FromDays(27));
        Assert.Equal(2, client.Ask<Down.IapCardUI>(new Up.IapCardUI()).CardList[0].Status);
        Clock.Advance(TimeSpan.FromDays(3));
        Assert.Equal(0, client.Ask<Down.IapCardUI>(new Up.IapCardUI()).CardList[0].Status);
        Assert.Empty(client.Ask<Down.IapCardRewardNotice>(new Up.IapCardRewardNotice()).CardIdList);
    }

    [Fact]
    public void A_card_bought_again_while_it_runs_adds_its_days()
    {
        var client = Connect();
        As(client, role => MonthCardCommands.Deliver(role, Card(role, 1)));
        As(client, role => MonthCardCommands.Deliver(role, Card(role, 1)));
        var card = client.Ask<Down.IapCardUI>(new Up.IapCardUI()).CardList[0];
        // The second delivery adds a full 30 days to the due time. The four hours lost to the
        // 06:00 turn are lost once, not once for each purchase.
        Assert.Equal((TimeSpan.FromDays(60) - TimeSpan.FromHours(4)).TotalMilliseconds, card.DueTime - card.BuyTime);
        As(client, role => MonthCardCommands.Deliver(role, Card(role, 2)));
        // A running card with an end may be bought again, but card 2, which has no end, may not.
        Assert.Equal((true, false), As(client, role =>
            (MonthCardCommands.MayBuy(role, Card(role, 1)), MonthCardCommands.MayBuy(role, Card(role, 2)))));
    }

    /// <summary>
    /// The cases sit on both sides of a threshold: 59 points are still level 0 and 60 reach level
    /// 1, while 299 stay there and 300 reach level 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(59, 0)]
    [InlineData(60, 1)]
    [InlineData(299, 1)]
    [InlineData(300, 2)]
    [InlineData(1_000_000, 10)]
    public void The_vip_level_follows_the_summed_points(long score, int level)
    {
        var client = Connect();
        Do(client, role => role.Gain(Amount.Coin(MoneyId.VipScore, score)));
        Assert.Equal(level, client.Ask<Down.VipUI>(new Up.VipUI()).VipLevel);
    }

    [Fact]
    public void A_vip_reward_is_claimed_once_and_only_when_reached()
    {
        var client = Connect();
        // With no points yet the claim is refused, and that refusal must not use up the reward,
        // since the same level is claimed below.
        Assert.Equal(OfferStatus.NotYetEarned, client.StatusOf(new Up.ClaimVipReward { VipLevel = 1 }));
        Do(client, role => role.Gain(Amount.Coin(MoneyId.VipScore, 60)));
        Assert.Equal(1, client.Ask<Down.RedHint>(new Up.RedHint { IdList = { 29 } }).HintList[0].Num);
        var gold = Gold(client);

        var claimed = client.Ask<Down.ClaimVipReward>(new Up.ClaimVipReward { VipLevel = 1 });

        Assert.Equal((1, 2), (claimed.VipLevel, claimed.Status));
        Assert.Equal(gold + 50, Gold(client));
        Assert.Equal(OfferStatus.Claimed, client.StatusOf(new Up.ClaimVipReward { VipLevel = 1 }));
        Assert.Equal(0, client.Ask<Down.RedHint>(new Up.RedHint { IdList = { 29 } }).HintList[0].Num);
        // Status 2 marks a claimed level. The list holds level 1 alone, so levels not yet reached
        // are left out of it.
        Assert.Equal([new Down.IdNum { Id = 1, Num = 2 }], client.Ask<Down.VipUI>(new Up.VipUI()).VipStatusList);
    }

    [Fact]
    public void A_gold_gift_is_charged_and_counted_until_its_daily_limit_and_again_the_next_day()
    {
        var client = Connect();
        var buy = new Up.BuyIapEventGift { LabelId = 1, GiftId = 102 };
        // The gold is added before the balance is read, so the difference below is the price
        // alone: two purchases at 50 each.
        Do(client, role => role.Gain(Amount.Coin(MoneyId.Gold, 1000)));
        var gold = Gold(client);

        Assert.Equal(2, client.Ask<Down.BuyIapEventGift>(buy).BuyType);
        client.Ask<Down.BuyIapEventGift>(buy);

        Assert.Equal(gold - 100, Gold(client));
        Assert.Equal(OfferStatus.SoldOut, client.StatusOf(buy));
        Assert.Equal(0, GiftOf(client, 1, 102).LeftStock);
        // A day's advance crosses the 06:00 turn, which restores the stock from 0 to 2.
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(2, GiftOf(client, 1, 102).LeftStock);
    }

    [Fact]
    public void The_shop_labels_every_limit_and_keeps_every_button_on_while_stock_is_left()
    {
        var client = Connect();
        var labels = client.Ask<Down.IapEventGiftUI>(new Up.IapEventGiftUI()).LabelList;
        var limits = labels.SelectMany(label => label.GiftList).Select(gift => gift.LimitType).ToHashSet();

        // Superset takes the expected subset first: these limit types must occur in the shop, and
        // others may occur beside them.
        Assert.Superset(new HashSet<int> { -1, 1, 2, 3, 4 }, limits);
        Assert.All(labels.SelectMany(label => label.GiftList), gift => Assert.True(gift.LeftStock >= 1));
    }

    [Fact]
    public void The_weekly_label_ends_with_the_server_week_and_its_limits_start_again()
    {
        var client = Connect();
        var buy = new Up.BuyIapEventGift { LabelId = 2, GiftId = 201 };
        client.Ask<Down.BuyIapEventGift>(buy);
        Assert.Equal(OfferStatus.SoldOut, client.StatusOf(buy));
        var week = client.Ask<Down.IapEventGiftUI>(new Up.IapEventGiftUI()).LabelList.Single(label => label.LabelId == 2);
        Assert.Equal(DayOfWeek.Monday, DateTimeOffset.FromUnixTimeSeconds(week.StopTime).ToOffset(TimeSpan.FromHours(8)).DayOfWeek);

        // The clock moves exactly to the stop time. That instant already belongs to the next run,
        // whose start equals the old stop, so no gap lies between them.
        Clock.Advance(DateTimeOffset.FromUnixTimeSeconds(week.StopTime) - Clock.GetUtcNow());

        var next = client.Ask<Down.IapEventGiftUI>(new Up.IapEventGiftUI()).LabelList.Single(label => label.LabelId == 2);
        Assert.Equal(week.StopTime, next.StartTime);
        Assert.Equal(Status.Ok, client.StatusOf(buy));
    }

    [Fact]
    public void Unopened_labels_and_free_gifts_in_stock_light_the_gift_shop_dot()
    {
        var client = Connect();
        var dot = () => client.Ask<Down.RedHint>(new Up.RedHint { IdList = { 31 } }).HintList[0].Num;
        // The dot counts labels, not reasons: a label that is unopened and also has a free gift
        // adds 1, so three labels give 3 before and after they are opened.
        Assert.Equal(3, dot());
        foreach (var label in new[] { 1, 2, 3 })
            client.Ask<Down.ClickEventGiftLabel>(new Up.ClickEventGiftLabel { LabelId = label });

        Assert.Equal(3, dot());
        foreach (var (label, gift) in new[] { (1, 101), (2, 201) })
            client.Ask<Down.BuyIapEventGift>(new Up.BuyIapEventGift { LabelId = label, GiftId = gift });

        Assert.Equal(1, dot());
        client.Ask<Down.BuyIapEventGift>(new Up.BuyIapEventGift { LabelId = 3, GiftId = 301 });
        Assert.Equal(0, dot());
        // Label 9 is not one of the three opened above, and clicking it is still answered with
        // result 0.
        Assert.Equal(0, client.Ask<Down.ClickEventGiftLabel>(new Up.ClickEventGiftLabel { LabelId = 9 }).Result);
    }

    private static IapCard Card(Role role, int id) => role.World.ServerTables.VxIapCard.Get(id);

    private long Gold(RawClient client) => As(client, role => role.Count(ItemTypeEnum.COIN, MoneyId.Gold));

    /// <summary>
    /// Asks for the shop afresh on each call, so the stock is the current one. Single fails the
    /// test if the label or gift is missing or listed twice.
    /// </summary>
    private static Down.IapEventGiftInfo GiftOf(RawClient client, int label, int gift) =>
        client.Ask<Down.IapEventGiftUI>(new Up.IapEventGiftUI()).LabelList
            .Single(one => one.LabelId == label).GiftList.Single(one => one.GiftId == gift);

    /// <summary>
    /// Wraps work that has no result in a function returning 0, as As expects a value back.
    /// </summary>
    private void Do(RawClient client, Action<Role> work) => As(client, role =>
    {
        work(role);
        return 0;
    });
}

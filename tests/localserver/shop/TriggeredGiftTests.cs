/*
 * Opens gifts by calling TriggeredGiftCommands.Trigger as part of a role's work, then checks what
 * is pushed to the client, what the lists answer and what a purchase changes. Times come from the
 * test clock, so stop times can be compared exactly, and a gift's end is brought about by
 * advancing the clock and raising a RoleTick. TakePushes hands over the pushes gathered so far, so
 * a test clears earlier ones before the step it measures.
 */
using cfg;
using processData;

namespace Lanfan.LocalServer.Tests;

/// <summary>Gifts that open inside the commands of the moments that trigger them.</summary>
public sealed class TriggeredGiftTests : ServerTest
{
    private const int PortGift = 1101;
    private const int TavernGift = 301;

    /// <summary>How long the ocean's gift, the shorter of the port's two, stays open: ten minutes.</summary>
    private const long OceanSeconds = 600;

    [Fact]
    public void Entering_a_city_opens_its_gifts_unannounced_once_a_cooldown()
    {
        var client = Connect();
        // The level has to be raised first: the same trigger on a role left at its starting level
        // opens nothing.
        As(client, role => role.Profile.Level = 6);
        Do(client, role => TriggeredGiftCommands.Trigger(role, TriggerGiftFuncType.CityEntered));
        Assert.Empty(client.TakePushes<Down.IapTriGiftUpdateNotice>());

        var list = client.Ask<Down.IapTriGiftUpdateNotice>(new Up.IapTriGiftUpdateNotice());
        Assert.Equal([(1101, 11), (1102, 11)], list.GiftIdList.Select(gift => (gift.Id, gift.Num)));
        var shown = client.Ask<Down.IapTriGiftUI>(new Up.IapTriGiftUI()).GiftList;
        var now = Clock.GetUtcNow().ToUnixTimeSeconds();
        Assert.Equal(now, shown[0].TriggerTime);
        // Despite its name, LatestStopTime is the end that comes first: of the two open gifts, the
        // ocean's runs out after 600 seconds, before the port's.
        Assert.Equal(now + OceanSeconds, list.LatestStopTime);

        // The short one runs out and is told of once; the cooldown keeps both from opening again at once.
        Clock.Advance(TimeSpan.FromMinutes(11));
        As(client, role => role.Raise(new RoleTick()));
        As(client, role => role.Raise(new RoleTick()));
        // Eleven minutes are 660 seconds, past the ocean's 600. The notice lists what is still
        // open, and Single fails if the second tick sends another.
        Assert.Equal([PortGift], client.TakePushes<Down.IapTriGiftUpdateNotice>().Single().GiftIdList.Select(g => g.Id));
        Do(client, role => TriggeredGiftCommands.Trigger(role, TriggerGiftFuncType.CityEntered));
        // One gift in the list means that the ocean's gift did not reopen and that the port's,
        // still running, was not added twice.
        Assert.Single(client.Ask<Down.IapTriGiftUI>(new Up.IapTriGiftUI()).GiftList);
    }

    [Fact]
    public void A_locked_function_opens_nothing_and_a_level_risen_in_play_pushes_its_gift_but_one_set_by_the_console_not()
    {
        var client = Connect();
        Do(client, role => TriggeredGiftCommands.Trigger(role, TriggerGiftFuncType.CityEntered));
        Assert.Empty(client.Ask<Down.IapTriGiftUpdateNotice>(new Up.IapTriGiftUpdateNotice()).GiftIdList);

        As(client, role => role.Profile.Level = 6);
        // The level is written directly and the event raised by hand, so the same rise from 5 to 6
        // is told twice and differs only in ByConsole.
        As(client, role => role.Raise(new LevelGained(5, 6, ByConsole: true)));
        Assert.Empty(client.TakePushes<Down.IapTriGiftUpdateNotice>());
        As(client, role => role.Raise(new LevelGained(5, 6)));
        Assert.Equal(101, client.TakePushes<Down.IapTriGiftUpdateNotice>().Single().GiftIdList.Single().Id);
    }

    [Fact]
    public void A_gift_in_gold_is_charged_by_its_command_and_delivered_by_its_notice()
    {
        var client = Connect();
        Do(client, role =>
        {
            role.Profile.Level = 6;
            role.Gain(Amount.Coin(MoneyId.Gold, 100));
            TriggeredGiftCommands.Trigger(role, TriggerGiftFuncType.CityEntered);
        });
        // Drops what the gain of gold pushed, so that the check for no HoldUpdate below sees only
        // what the purchase sent.
        client.TakePushes<Down.HoldUpdate>();
        var gold = As(client, role => role.Count(ItemTypeEnum.COIN, MoneyId.Gold));

        var reply = client.Ask<Down.BuyIapTriGift>(new Up.BuyIapTriGift { GiftId = PortGift });

        Assert.Equal(2, reply.BuyType);
        var notice = client.TakePushes<Down.BuyIapTriGiftNotice>().Single();
        // The price of 20 is reported inside the purchase's own notice, and no separate HoldUpdate
        // goes out beside it.
        Assert.Equal(gold - 20, notice.HoldUpdate.Currency.Gold);
        Assert.Empty(client.TakePushes<Down.HoldUpdate>());
        Assert.Equal(0, notice.LeftStock);
        Assert.Equal(OfferStatus.Ended, client.StatusOf(new Up.BuyIapTriGift { GiftId = PortGift }));
    }

    [Fact]
    public void A_gift_sold_out_leaves_the_lists_and_the_countdown_runs_to_the_next_gift_still_for_sale()
    {
        const int OceanGift = 1102;
        var client = Connect();
        var opened = Clock.GetUtcNow().ToUnixTimeSeconds();
        Do(client, role =>
        {
            role.Profile.Level = 6;
            role.Gain(Amount.Coin(MoneyId.Gold, 100));
            TriggeredGiftCommands.Trigger(role, TriggerGiftFuncType.CityEntered);
        });
        // The second trigger comes a minute later, so the two opening times differ and the
        // expected countdown, opened + 600, can only be counted from the first.
        Clock.Advance(TimeSpan.FromMinutes(1));
        Do(client, role => TriggeredGiftCommands.Trigger(role, TriggerGiftFuncType.CaptainRecruited));
        client.TakePushes<Down.HoldUpdate>();

        // The port's gift, once a day, is bought out; the ocean's gift ends first of those left.
        client.Ask<Down.BuyIapTriGift>(new Up.BuyIapTriGift { GiftId = PortGift });
        var notice = client.TakePushes<Down.BuyIapTriGiftNotice>().Single();
        // No list notice was taken before this, so Single also shows that opening the gifts pushed
        // none; this one comes from the purchase that sold the port's gift out.
        var pushed = client.TakePushes<Down.IapTriGiftUpdateNotice>().Single();
        var list = client.Ask<Down.IapTriGiftUpdateNotice>(new Up.IapTriGiftUpdateNotice());
        var shown = client.Ask<Down.IapTriGiftUI>(new Up.IapTriGiftUI()).GiftList;

        Assert.Equal([OceanGift, TavernGift], list.GiftIdList.Select(gift => gift.Id));
        Assert.Equal(list, pushed);
        Assert.Equal([OceanGift, TavernGift], shown.Select(gift => gift.GiftId));
        Assert.Equal(opened + OceanSeconds, list.LatestStopTime);
        Assert.Equal(list.LatestStopTime, notice.LatestStopTime);
    }

    /// <summary>
    /// As hands back what its function returns, so work without a result is wrapped to return 0.
    /// </summary>
    private void Do(RawClient client, Action<Role> work) => As(client, role =>
    {
        work(role);
        return 0;
    });
}

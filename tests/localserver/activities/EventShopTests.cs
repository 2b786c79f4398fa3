/*
 * Exercises the event shops through a connected client: a test sends a request, checks the reply,
 * and then looks at the role's purse behind it. As reaches the role on the server to set its
 * level, VIP level or gold, and the next request is judged by the new values. Tests move time with
 * Clock.Advance, so a timestamp or a balance that is compared later has to be read before the
 * step. Buy insists on success, so refused purchases are sent with a plain request instead.
 */
using cfg;
using processData;

namespace Lanfan.LocalServer.Tests;

/// <summary>
/// The activity centre's shops on the world's first day: 活动商店 for everyone, 船坞特惠 from trade level 10 and VIP 2,
/// 远洋集市 from tomorrow. 朗姆酒 costs 2000 silver, ten a day; 每日补给 is free once a day; 航海图册 costs 50 gold,
/// 40 from VIP 1 and 30 from VIP 3, twice in all.
/// </summary>
public sealed class EventShopTests : ServerTest
{
    private const int Mall = 1;
    private const int DockShop = 2;
    private const int Tomorrow = 3;
    private const int ShopFunction = 37;

    [Fact]
    public void Shops_are_listed_with_their_locks_judged_from_the_role_and_the_next_one_a_day_ahead()
    {
        // A new role meets neither condition of the dock shop, so the first listing shows it
        // locked; the shop of tomorrow is already listed although its start lies ahead.
        var client = Connect();
        var shops = client.Ask<Down.IapEventShop>(new Up.IapEventShop()).Shops;
        Assert.Equal([Mall, DockShop, Tomorrow], shops.Select(shop => shop.Id));
        var now = As(client, role => role.World.Now.ToUnixTimeSeconds());
        Assert.True(shops.Single(shop => shop.Id == Tomorrow).StartTime > now, "The next shop opens tomorrow.");
        Assert.Equal((true, false), (shops[0].Unlock, shops[1].Unlock));
        Assert.Equal((10, 2), (shops[1].TradeLevel, shops[1].VipLevel));

        // Both conditions are set on the server without a new login. The lock opens in the next
        // listing, so it is worked out per request.
        As(client, role => role.Profile.Level = 10);
        As(client, role => role.Profile.VipLevel = 2);
        Assert.True(client.Ask<Down.IapEventShop>(new Up.IapEventShop()).Shops[1].Unlock);

        // The end time is the last second in which a shop is open, as the client keeps it.
        var end = shops.Single(shop => shop.Id == Tomorrow).EndTime;
        // The step is the end minus the time read above, which puts the clock exactly on the end
        // second. The shop must still be listed there and be gone one second later; an exclusive
        // end would fail the first check.
        Clock.Advance(TimeSpan.FromSeconds(end - now));
        Assert.Contains(Tomorrow, client.Ask<Down.IapEventShop>(new Up.IapEventShop()).Shops.Select(shop => shop.Id));
        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.DoesNotContain(Tomorrow, client.Ask<Down.IapEventShop>(new Up.IapEventShop()).Shops.Select(shop => shop.Id));
    }

    [Fact]
    public void The_price_is_the_list_price_at_the_role_s_vip_tier()
    {
        var client = Connect();
        var atlas = Goods(client, 6);
        // The discount text pairs a VIP level with a factor: 50 x 0.8 = 40 from VIP 1 and 50 x 0.6
        // = 30 from VIP 3. At VIP 0 no pair applies and the price is the list price.
        Assert.Equal((50, 50L, "1,0.8|3,0.6"), (atlas.Currency.Num, atlas.Price, atlas.Discount));

        // VIP 2 has no pair of its own and keeps the price of the highest tier reached, that of
        // VIP 1.
        foreach (var (vip, price) in new[] { (1, 40L), (2, 40L), (3, 30L) })
        {
            As(client, role => role.Profile.VipLevel = vip);
            Assert.Equal(price, Goods(client, 6).Price);
        }

        GiveGold(client, 100);
        var gold = Gold(client);
        // The loop leaves the role at VIP 3, so two pieces cost 2 x 30 = 60, not 2 x 50.
        Buy(client, Mall, 6, 2);
        Assert.Equal(gold - 60, Gold(client));
    }

    [Fact]
    public void What_cannot_be_bought_is_answered_with_result_0_and_nothing_changes()
    {
        var client = Connect();
        var silver = Silver(client);
        // In order: a count of zero, one more than the ten a day, a locked shop, a shop not yet
        // begun, goods of another shop asked for in the mall, and goods the mall does not have.
        var refusals = new[]
        {
            (Mall, 1, 0), (Mall, 1, 11), (DockShop, 21, 1), (Tomorrow, 31, 1), (Mall, 21, 1), (Mall, 999, 1),
        };
        foreach (var (shop, goods, num) in refusals)
        {
            var reply = client.Ask<Down.IapEventShopBuy>(new Up.IapEventShopBuy { ShopId = shop, GoodsId = goods, Num = num });
            Assert.Equal(0, reply.Result);
        }

        Assert.Equal(silver, Silver(client));
        // Too little gold is answered with an error status, not with a reply of result 0, so it is
        // asked through StatusOf and stands outside the loop.
        Assert.Equal(HoldingsStatus.LacksGold, client.StatusOf(new Up.IapEventShopBuy { ShopId = Mall, GoodsId = 4, Num = 1000 }));
    }

    [Fact]
    public void Limits_count_a_day_a_week_and_for_ever_and_the_reply_tells_what_is_left()
    {
        var client = Connect();
        GiveGold(client, 1000);
        var silver = Silver(client);
        // Four of the ten a day leave 6, at 4 x 2000 = 8000 silver.
        Assert.Equal(6, Buy(client, Mall, 1, 4).LimitRemain);
        Assert.Equal(silver - 8000, Silver(client));
        Assert.Equal(0, Buy(client, Mall, 5, 1).LimitRemain);
        // Goods 2 is the weekly case: two bought leave 3, and that 3 must survive the next day.
        Assert.Equal(3, Buy(client, Mall, 2, 2).LimitRemain);
        Assert.Equal(0, Buy(client, Mall, 6, 2).LimitRemain);
        Assert.Equal(0, client.Ask<Down.IapEventShopBuy>(new Up.IapEventShopBuy { ShopId = Mall, GoodsId = 5, Num = 1 }).Result);

        // A day later the daily goods are back; the week's and the permanent ones are not.
        Clock.Advance(TimeSpan.FromDays(1));
        // In the order asked: goods 1 is back at 10 and goods 5 at 1, while goods 2 stays at 3 and
        // goods 6 at 0. The weekly figure holds only while the one-day step stays within the same
        // week.
        Assert.Equal([10, 1, 3, 0], new[] { 1, 5, 2, 6 }.Select(id => Goods(client, id).LimitRemain));
    }

    [Fact]
    public void A_seen_shop_stays_seen_for_its_run_and_the_dot_counts_unseen_shops_and_free_goods()
    {
        var client = Connect();
        As(client, role => role.Profile.Level = 7);
        // The mall is unseen and also has free goods, yet it adds 1, not 2: the dot counts shops
        // with a reason to look. The dock shop is still locked at level 7 and adds nothing.
        Assert.Equal(1, Dot(client));
        var mark = client.Ask<Down.ClickEventShopLabel>(new Up.ClickEventShopLabel { ShopId = Mall });
        Assert.Equal((Mall, 1), (mark.ShopId, mark.Result));
        Assert.Equal(1, client.Ask<Down.ClickEventShopLabel>(new Up.ClickEventShopLabel { ShopId = Mall }).Result);
        Assert.Equal(0, client.Ask<Down.ClickEventShopLabel>(new Up.ClickEventShopLabel { ShopId = 99 }).Result);
        Assert.Equal(1, client.Ask<Down.IapEventShop>(new Up.IapEventShop()).Shops[0].Clicked);
        // The mall is seen now, but its free goods keep the dot lit until they are taken below.
        Assert.Equal(1, Dot(client));

        Buy(client, Mall, 5, 1);
        Assert.Equal(0, Dot(client));

        // The shop of the month runs again next month, and comes as new.
        var next = As(client, role => MonthRun.Of(role.World).Stop - role.World.Now.ToUnixTimeSeconds());
        // The step lands on the stop of this month's run, and that second already belongs to the
        // next run. The seen mark is tied to the run, so it no longer counts.
        Clock.Advance(TimeSpan.FromSeconds(next));
        Assert.Equal(0, client.Ask<Down.IapEventShop>(new Up.IapEventShop()).Shops[0].Clicked);
        Assert.Equal(1, client.Ask<Down.ClickEventShopLabel>(new Up.ClickEventShopLabel { ShopId = Mall }).Result);
        Assert.Equal(1, client.Ask<Down.IapEventShop>(new Up.IapEventShop()).Shops[0].Clicked);
    }

    /// <summary>
    /// Returns the goods as they stand after the purchase, so LimitRemain already has this purchase
    /// taken off.
    /// </summary>
    private static Down.IapEventShopItem Buy(RawClient client, int shop, int goods, int num)
    {
        var reply = client.Ask<Down.IapEventShopBuy>(new Up.IapEventShopBuy { ShopId = shop, GoodsId = goods, Num = num });
        Assert.Equal(1, reply.Result);
        return reply.Goods;
    }

    /// <summary>
    /// Asks for the list anew on each call, so price and remaining limit follow the role's present
    /// state. Single fails if the id is absent or stands in two listed shops.
    /// </summary>
    private static Down.IapEventShopItem Goods(RawClient client, int id) =>
        client.Ask<Down.IapEventShop>(new Up.IapEventShop()).Shops.SelectMany(shop => shop.Goods).Single(goods => goods.Id == id);

    private static int Dot(RawClient client) =>
        client.Ask<Down.RedHint>(new Up.RedHint { IdList = { ShopFunction } }).HintList.Single().Num;

    private void GiveGold(RawClient client, long gold) => As(client, role =>
    {
        role.Gain([new Amount(ItemTypeEnum.COIN, MoneyId.Gold, gold)]);
        return 0;
    });

    private long Gold(RawClient client) => As(client, role => role.Count(ItemTypeEnum.COIN, MoneyId.Gold));
}

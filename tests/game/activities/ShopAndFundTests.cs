/*
 * Hands shop and fund replies to a fresh activity proxy and checks what it keeps: which entries,
 * in which order and with which parsed values. Further tests call the static rules of the screens
 * for discounts, red dots, unlock texts, times and claims. The constructor fixes the shared clock
 * at Now, and Shop and Fund build entries that are open at that time unless told otherwise. The
 * last test goes another way and sends a purchase notice through the shared connection to a
 * PayProxy.
 */
using aot.service;
using Lanfan.Engine;
using managers;
using module.activities;
using module.ui;
using game.events;
using Down = Messages.Down;

namespace Lanfan.Game.Tests;

/// <summary>The event shops and growth funds as the proxy keeps them, and the rules by which their screens draw them.</summary>
[Collection(SharedProxies.Name)]
public sealed class ShopAndFundTests : TablesTest
{
    private const long Now = 1_900_000_000;
    private readonly OperationalActivityProxy proxy = new();

    /// <summary>
    /// Runs before each test; the static assembly and connection are only made once.
    /// </summary>
    public ShopAndFundTests()
    {
        if (!aot.framework.ProxiesAot.assembly.isInitGame)
            aot.framework.ProxiesAot.assembly.EquipLocal();

        if (Model.conn is null)
            Model.InitConn(() => { }, () => { });

        // The server's time is paired with the local timer's reading at this moment, so both are
        // set together. Now is in seconds and the timestamp in milliseconds.
        Proxies.date.beginTime = XTimer.GetTimer();
        Proxies.date.serverTimestamp = Now * 1000;
    }

    [Fact]
    public void Shops_open_this_second_are_kept_the_unlocked_first_each_by_order()
    {
        proxy.InitMallListData(new Down.IapEventShop
        {
            Shops =
            {
                Shop(1, order: 5), Shop(2, order: 20, unlock: false), Shop(3, order: 9), Shop(4, order: 30, start: Now + 1),
                Shop(5, order: 1, end: Now), Shop(6, order: 2, end: Now - 1), Shop(7, order: 3, start: Now),
            },
        });
        // Shop 4 opens a second from now and shop 6 closed a second ago, so both are dropped.
        // Shops 7 and 5 start and end exactly now and are kept, so both bounds count as open.
        // Locked shop 2 stands last despite its order of 20.
        Assert.Equal([3, 1, 7, 5, 2], proxy.GetMallListData().Select(shop => shop.Id));
        Assert.False(proxy.GetMallListDataByIndex(0).clicked);

        proxy.InitMallListData(new Down.IapEventShop { Shops = { Shop(2, order: 1, unlock: false) } });
        // A new reply replaces the list; the four unlocked shops are gone.
        Assert.Equal(2, proxy.GetMallListDataByIndex(0).Id);
    }

    [Fact]
    public void Goods_take_their_rewards_and_tiers_and_a_purchase_replaces_the_goods_record()
    {
        var shop = Shop(1, order: 1);
        shop.Goods.Add(new Down.IapEventShopItem
        {
            Id = 7,
            Reward = "1,100,5|2,7,1",
            Discount = "0,0.9|5,0.8",
            Currency = new Down.IdNumType { Id = 2, Num = 50 },
            Price = 45,
            LimitType = 3,
            Limit = 2,
            LimitRemain = 2,
        });
        proxy.InitMallListData(new Down.IapEventShop { Shops = { shop } });
        var goods = proxy.GetMallListDataByIndex(0).CommodityDatas.Single();
        Assert.Equal([(1, 100, 5L), (2, 7, 1L)], goods.Rewards.Select(reward => (reward.Type, reward.Id, reward.Num)));
        Assert.Equal([(0, 0.9f), (5, 0.8f)], goods.Discount);
        Assert.Equal((1, 7, 45L, 50L), (goods.ShopId, goods.GoodsId, goods.RealPrice, goods.Prices.Num));

        proxy.UpdateCellData(1, new Down.IapEventShopItem { Id = 7, LimitType = 3, Limit = 2, LimitRemain = 0 });
        var fresh = proxy.GetMallListDataByIndex(0).CommodityDatas.Single();
        // The proxy puts a new object in place and leaves the old one as it was, still with 2
        // remaining. Code that holds on to a goods object must fetch it again after a purchase to
        // see the new limit.
        Assert.NotSame(goods, fresh);
        Assert.Equal((2, 0), (goods.LimitRemain, fresh.LimitRemain));
    }

    [Fact]
    public void A_malformed_reward_or_tier_is_left_out_and_the_rest_is_kept()
    {
        Assert.Equal([(5, 0.8f)], OperationalActivityProxy.DiscountToList("x,0.9|5,0.8|3"));
        Assert.Equal([7], "1,2|2,7,1|a,b,c".TypeIdNumToListSkippingBad("goods reward").Select(reward => reward.Id));
        // Two from the discounts, "x,0.9" and "3", and two from the rewards, "1,2" and "a,b,c".
        Assert.Equal(4, TakeErrors().Length);
        Assert.Empty(OperationalActivityProxy.DiscountToList(""));
    }

    [Fact]
    public void The_vip_mark_shows_the_tier_reached_or_the_first_and_the_list_price_only_when_one_is_reached()
    {
        List<(int, float)> tiers = [(0, 0.9f), (5, 0.8f)];
        // The text is the price factor in tenths: 0.9 reads 9 and 0.85 reads 8.5. Level 3 has
        // reached the tier of 0 but not that of 5. Level 1 reaches no tier in the third case, so
        // the first is shown with false.
        Assert.Equal((0, "9", true), MallCell.DiscountOf(tiers, 3));
        Assert.Equal((5, "8", true), MallCell.DiscountOf(tiers, 7));
        Assert.Equal((3, "8.5", false), MallCell.DiscountOf([(3, 0.85f)], 1));
        Assert.Null(MallCell.DiscountOf([], 1));
    }

    [Fact]
    public void A_tab_is_red_for_free_goods_that_can_still_be_taken()
    {
        static ActivityCommodityData Goods(long price, int type, int left) =>
            new() { RealPrice = price, Limittype = type, LimitRemain = left };

        Assert.True(ActivityMallUI.HasFreeGoods([Goods(10, 1, 3), Goods(0, 1, 1)]));
        // A type of -1 means no limit, so a remainder of 0 does not count as sold out.
        Assert.True(ActivityMallUI.HasFreeGoods([Goods(0, -1, 0)]));
        Assert.False(ActivityMallUI.HasFreeGoods([Goods(0, 1, 0), Goods(10, -1, 0)]));
    }

    [Fact]
    public void A_locked_shop_names_only_what_the_player_lacks_in_order()
    {
        Proxies.player.vo = new Down.PlayGame { Level = 8, VipLevel = 2, LoginDays = 3 };
        var shop = new ActivityMallData { Tradelevel = 10, VipLevel = 2, LoginDays = 5 };
        // Level 8 is short of 10 and 3 login days are short of 5, while VIP level 2 is met and
        // goes unmentioned. The two sentences are joined without a separator.
        Assert.Equal("贸易等级达到10后可解锁累计登录游戏5天后可解锁", ActivityMallUI.UnlockText(shop, tabClick: true));
        Assert.Equal("", ActivityMallUI.UnlockText(new ActivityMallData { Tradelevel = 8 }, tabClick: false));
    }

    [Fact]
    public void Time_left_reads_in_days_or_hours_and_minutes_and_nothing_left_is_zero()
    {
        Assert.Equal("<color=#b0400b>1天</color>后结束", ActivityMallUI.DaysText(1));
        // Ninety seconds show as one full minute, and a negative rest is held at zero.
        Assert.Equal("<color=#b0400b>0小时1分</color>后结束", ActivityMallUI.HoursText(90));
        Assert.Equal("<color=#b0400b>0小时0分</color>后结束", ActivityMallUI.HoursText(-5));
        Assert.Equal("05:07:09后结束", FundRows.ClockText((5 * 3600) + (7 * 60) + 9));
        Assert.Equal("00:00:00后结束", FundRows.ClockText(0));
    }

    [Fact]
    public void Funds_drop_closed_ones_stand_larger_order_first_and_read_the_goal_of_their_kind()
    {
        proxy.InitFundData(new Down.IapEventFund
        {
            Funds =
            {
                Fund(1, order: 5, type: 5), Fund(2, order: 9, type: 1), Fund(3, order: 1, type: 9), Fund(4, order: 7, type: 1, status: 0),
            },
        });
        // Fund 4 has status 0 and is dropped; the rest follow orders 9, 5 and 1.
        Assert.Equal([2, 1, 3], proxy.GetFundData().Select(fund => fund.id));
        // Type 1 takes its goal from TradeLevel, 12, and type 5 from EndlessRate, 30. The unknown
        // type 9 keeps its fund, with a goal of 0 and a log line.
        Assert.Equal(12, proxy.GetFundDataByIndex(0).fundRewards[0].schedule);
        Assert.Equal(30, proxy.GetFundDataByIndex(1).fundRewards[0].schedule);
        Assert.Equal(0, proxy.GetFundDataByIndex(2).fundRewards[0].schedule);
        Assert.Contains(TakeErrors(), line => line.Contains("未知类型type9"));
        Assert.False(proxy.GetFundDataByIndex(0).clicked, "A clicked of 2 is not seen.");
    }

    [Fact]
    public void A_claim_reply_takes_the_claim_flags_of_its_rows_only_and_a_pass_marks_its_fund()
    {
        proxy.InitFundData(new Down.IapEventFund { Funds = { Fund(1, order: 1, type: 1) } });
        var row = proxy.GetFundDataByIndex(0).fundRewards[0];
        proxy.RefreshFundData([new Down.IapEventFundItem { Id = row.id, RewardGet = true, Achieve = false }], 1);
        // The reply says Achieve = false, yet the row stays achieved: only the claim flags are
        // copied.
        Assert.Equal((true, true, false), (row.isAchieve, row.freeIsGet, row.payIsGet));
        proxy.RefreshFundData([new Down.IapEventFundItem { Id = row.id }], 99);
        // No fund has the id 99, so the reply is ignored, although its row id matches and its
        // RewardGet is false.
        Assert.True(row.freeIsGet);

        proxy.SetFundPass(99);
        Assert.False(proxy.GetFundDataByIndex(0).Unlock);
        proxy.SetFundPass(1);
        Assert.True(proxy.GetFundDataByIndex(0).Unlock);
        // A proxy that has received no funds yet must take the call without throwing.
        new OperationalActivityProxy().SetFundPass(1);
    }

    [Fact]
    public void A_fund_s_claims_stop_at_the_first_row_not_reached_and_the_pass_adds_up_like_rewards()
    {
        static FundReward Row(bool reached, bool free = false, bool paid = false) =>
            new() { isAchieve = reached, freeIsGet = free, payIsGet = paid };

        List<FundReward> rows = [Row(true, free: true), Row(false), Row(true)];
        // Row 1 has only its paid reward left, which needs the pass, and row 2 is not reached. The
        // search ends there, so the open free reward of row 3 does not count.
        Assert.False(FundRows.AnyClaim(rows, pass: false));
        Assert.True(FundRows.AnyClaim(rows, pass: true));
        Assert.Equal(0, FundRows.OpenRowOf(rows, pass: true));
        Assert.Equal(1, FundRows.OpenRowOf(rows, pass: false));
        // With everything claimed the result is the number of rows, one past the last index, so a
        // caller must check it before using it as an index.
        Assert.Equal(2, FundRows.OpenRowOf([Row(true, true, true), Row(true, true, true)], pass: true));

        var item = new Down.IdNumType { Type = 2, Id = 7, Num = 5 };
        List<FundReward> passRows =
        [
            new() { freeRewards = [item], payRewards = [new Down.IdNumType { Type = 1, Id = 2, Num = 50 }] },
            new() { freeRewards = [new Down.IdNumType { Type = 2, Id = 7, Num = 3 }] },
        ];
        // Free and paid rewards of all rows are merged by item: 5 and 3 of item 7 make 8.
        Assert.Equal([(7, 8L), (2, 50L)], FundRows.PassRewardsOf(passRows).Select(entry => (entry.Id, entry.Num)));
        // The sum is built in a separate object. Adding into the message itself would raise the
        // row's own reward each time the list is worked out.
        Assert.Equal(5, item.Num);
    }

    [Fact]
    public void A_pass_bought_before_the_funds_were_listed_still_tells_the_screen_and_the_chat()
    {
        var pay = new PayProxy();
        pay.Init();
        var raised = 0;
        pay.AddEventListener(PayEvent.BuyFundPassDone, _ => raised++);
        // The system chat is shared and may already hold lines, so only those added after this
        // count are checked.
        var lines = Proxies.notice.GetChatList(ChatType.Sys).Count;
        // A result of 2 must do nothing, and only 1 counts as bought. No fund with id 5 has been
        // listed, which must not keep the event or the chat line back.
        foreach (var result in new[] { 2, 1 })
        {
            var notice = new Down.BuyIapEventFundNotice { FundId = 5, Result = result };
            Model.conn!.DispatchEvent(new RecvEvent(Messages.CMD.BuyIapEventFundNotice, notice, 0, 0));
        }

        Assert.Equal(1, raised);
        Assert.Equal("成功购买基金", Proxies.notice.GetChatList(ChatType.Sys).Skip(lines).Single().Des);
    }

    private static Down.IapEventShopInfo Shop(int id, int order, bool unlock = true, long start = Now - 10, long end = Now + 10) =>
        new() { Id = id, Order = order, Unlock = unlock, StartTime = start, EndTime = end };

    /// <summary>
    /// The row's id is the fund's id times 100 plus 1, so fund 1 has row 101. TradeLevel and
    /// EndlessRate differ so that a test can see which of them became the goal.
    /// </summary>
    private static Down.IapEventFundInfo Fund(int id, int order, int type, int status = 1) => new()
    {
        Id = id,
        Order = order,
        Type = type,
        Status = status,
        Clicked = 2,
        Items = { new Down.IapEventFundItem { Id = (id * 100) + 1, Achieve = true, TradeLevel = 12, EndlessRate = 30, Reward = "1,1,5000" } },
    };
}

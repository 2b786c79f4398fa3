using managers;

namespace Lanfan.Journeys;

/// <summary>Buying in one port and selling in another, through the market of the city bar.</summary>
public sealed class MarketJourneys
{
    /// <summary>The big city across the door, which pays most for the goods of the warm sea.</summary>
    private const int SilverPine = 201;

    private const int Lighthouse = 102;
    private const int Salt = 401;
    private const int Amber = 601;
    private const int HomeCity = 101;
    private const int PearlCard = 5105;

    [Fact]
    [Trait("Window", "true")]
    public void Salt_bought_in_a_small_port_is_sold_at_a_profit_in_the_big_city() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆").WaitForMap().DockAt(Lighthouse);
        player.Tap("市场").WaitFor("灯塔湾").WaitFor("海盐").Wait(0.5).Screenshot("market");
        Assert.Equal("查看订单", player.Reads("actionBtn"));

        var silver = player.Silver;
        player.Tap("买入", beside: "海盐").WaitUntil(() => player.Holds[0].count > 0);
        var (goods, count) = player.Holds[0];
        Assert.Equal(Salt, goods);
        Assert.Equal(silver - 12 * count, player.Silver);
        Assert.Equal($"{count}/{count}", player.Reads("cabinG/counts/item/numTxt"));
        player.WaitUntil(() => Proxies.notice.GetChatList(ChatType.Sys)
            .Any(line => line.Des.Contains("海盐") && line.Des.Contains($"x{count}")));
        player.WaitFor("前往出售").Wait(1).Screenshot("bought");

        player.Tap("前往出售").WaitUntil(() => Proxies.map.curCityId == SilverPine, seconds: 90);
        player.WaitFor("银松堡");
        player.WaitFor("立即出售", seconds: 30).WaitUntil(() => !module.map.CityChangeAniV.instance!.Node.IsActive);
        player.Wait(0.5).Screenshot("arrived");
        var beforeSale = player.Silver;
        player.Tap("立即出售").WaitFor("贸易结算").WaitFor("总利润：*");

        // 40 salt bought for 12 and sold for 22 make 400; the first ship (+2 %), the two orders that take salt (+25 %)
        // and the far sea (+30 %) add 57 % of it: 628. The purse gets the 480 paid back besides, and the two orders
        // that the salt fills pay 2000 and 3000.
        Assert.Equal(40, count);
        Assert.Equal(
            ["总利润：628", "利润：628", "基础利润：400", "船只加成：+2%", "订单加成：+25%", "其他加成：+30%"],
            new[] { "总利润：*", "利润：*", "基础利润：*", "船只加成：*", "订单加成：*", "其他加成：*" }.Select(line => player.Reads(line)));
        Assert.Equal(beforeSale + 480 + 628 + 2000 + 3000, player.Silver);
        Assert.Equal([(0, 0)], player.Holds);
        Assert.True(player.Sees("基础利润：*") && player.Sees("船只加成：*"));
        // The base profit is silver; a bonus is a share of it and carries no coin.
        Assert.Contains("<sprite", player.Find("基础利润：*").Require<Label>().Text);
        Assert.DoesNotContain("<sprite", player.Find("船只加成：*").Require<Label>().Text);
        player.Wait(3).Screenshot("sold");
        player.Tap("closeBtn", beside: "贸易结算").WaitUntilGone("贸易结算");

        // The salt filled the city's orders for it: each taps over to its successor, and a last tap closes them.
        player.WaitFor("完成订单").WaitFor("海盐收购");
        for (var tap = 0; tap < 5 && player.Sees("完成订单"); tap++)
            player.TapAt(new(20, 20)).Wait(0.8);

        player.WaitUntilGone("完成订单").WaitFor("查看订单");
    });

    [Fact]
    public void Cargo_that_the_city_makes_is_offered_to_the_best_market_and_not_sold_here_also_after_a_restart() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆").WaitForMap().DockAt(HomeCity);
        player.Tap("市场").WaitFor("琥珀港").WaitFor("琥珀");

        // A goods still locked shows its unlock, with a red dot only when it can be paid for.
        Assert.Equal("解锁", player.Reads("btn1", beside: "丝绸"));

        // The big city does not buy back its own amber, and the button says where the cargo goes, before and after a
        // restart alike.
        player.Tap("买入", beside: "琥珀").WaitUntil(() => player.Holds[0].count > 0).WaitFor("前往出售");
        Assert.False(player.Sees("立即出售"));
        player.Restart(again =>
        {
            again.ReturnToGame().WaitUntil(() => Proxies.map.curCityId == HomeCity).WaitFor("市场");
            again.Tap("市场").WaitFor("琥珀").WaitFor("前往出售").Wait(0.5).Screenshot("own-cargo");
            Assert.False(again.Sees("立即出售"));
            var silver = again.Silver;
            again.Tap("前往出售").WaitUntil(() => Proxies.map.curCityId == SilverPine, seconds: 90);
            Assert.Equal(silver, again.Silver);
            Assert.Equal(Amber, again.Holds[0].goods);
            again.WaitFor("立即出售", seconds: 30);
        });
    });

    [Fact]
    [Trait("Window", "true")]
    public void Pearls_are_unlocked_and_raised_with_their_cards() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").WaitForMap().DockAt(Lighthouse);
        player.Tap("市场").WaitFor("珍珠");
        player.Tap("解锁", beside: "珍珠").WaitFor("解锁消耗");

        // Without the card only the warning about it is shown, and the panel stays.
        player.ExpectError("材料不足，无法解锁");
        player.Tap("okBtn").WaitFor("材料不足，无法解锁");
        Assert.True(player.Sees("解锁消耗"));
        player.Tap("closeBtn", beside: "解锁消耗").WaitUntilGone("解锁消耗");

        player.Gm("item", PearlCard, 3);
        var silver = player.Silver;
        player.Tap("解锁", beside: "珍珠").WaitFor("解锁消耗").Wait(0.5).Screenshot("unlock");
        player.Tap("okBtn").WaitUntilGone("解锁消耗").WaitUntil(() => player.Reads("btn1", beside: "珍珠") == "升级");
        Assert.Equal(silver - 1300, player.Silver);

        player.Tap("升级", beside: "珍珠").WaitFor("升级消耗").WaitFor("货物等级：").Wait(0.5).Screenshot("upgrade");
        player.Tap("okBtn").WaitFor("【*】升级成功").Wait(1).Screenshot("raised");
        Assert.Equal(0, Proxies.item.GetItemCountByPId(PearlCard));
    });
}

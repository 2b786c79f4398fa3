/*
 * Opens the quantity pop-up directly with a callback of the test's own, then checks the labels on
 * screen and the goods, count and exchange that the callback receives.
 */
using module.shop;
using processData;

namespace Lanfan.Journeys;

/// <summary>The buy-quantity pop-up of the shops, over goods 10201: the captain 林听潮 for 600 gold a unit.</summary>
public sealed class ShopBuyJourneys
{
    [Fact]
    [Trait("Window", "true")]
    public void The_count_sets_the_total_and_the_choice_goes_back_to_the_shop() => Journey.Run(player =>
    {
        // The balance must end up between 1200 and 1799 gold: two units at 600 have to be
        // affordable without an exchange, and three, at 1800, must not be.
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("money", 2, 1000).Wait(2);
        (int Goods, int Count, int Exchange)? bought = null;
        ShopBuyPanel.Show(new ShopBuyPanelData
        {
            ItemData = ShopData.GetShopGoodsById(10201),
            maxNum = 3,
            callBuy = (goods, count, exchange) => bought = (goods, count, exchange),
        });
        player.WaitFor("购买数量：1").Wait(0.5).Screenshot("one");
        Assert.Equal("600", player.Reads("costTxt"));

        player.Tap("add").WaitFor("购买数量：2");
        Assert.Equal("1200", player.Reads("costTxt"));

        // Three cost more gold than the player has: the exchange is offered, and turning it down buys nothing.
        player.Tap("add").WaitFor("购买数量：3");
        player.Tap("购买").WaitFor("金币不足，是否使用钻石兑换？").Screenshot("exchange");
        player.Tap("closeBtn", beside: "金币不足，是否使用钻石兑换？").WaitUntilGone("金币不足，是否使用钻石兑换？");
        // Still null means the callback has not run at all, which a zero count could not tell
        // apart.
        Assert.Null(bought);

        // The pop-up has outlived the refusal with its count at 3, so one step down gives 2, which
        // is bought without an exchange, hence the final 0.
        player.Tap("sub").WaitFor("购买数量：2").Tap("购买").WaitUntilGone("购买数量：*");
        Assert.Equal((10201, 2, 0), bought);
    });

    [Fact]
    public void A_limit_below_one_still_buys_one_unit() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("money", 2, 1000).Wait(2);
        // Starts at 0, so the 1 expected at the end can only come from the callback.
        var count = 0;
        ShopBuyPanel.Show(new ShopBuyPanelData
        {
            ItemData = ShopData.GetShopGoodsById(10201),
            maxNum = 0,
            callBuy = (_, chosen, _) => count = chosen,
        });
        player.WaitFor("购买数量：1");
        Assert.False(player.Find("add").Require<Button>().Interactable);
        player.Tap("购买").WaitUntilGone("购买数量：*");
        Assert.Equal(1, count);
    });
}

using managers;
using processData;

namespace Lanfan.Journeys;

/// <summary>
/// The event shops of the world's first day, which open at level 7: 活动商店 with eight goods, two pages (橡木板 20
/// gold, five a week; 每日补给 free once a day; 航海图册 50 gold, 40 from VIP1, twice in all), and 船坞特惠 from trade
/// level 10 and VIP2. 远洋集市 opens tomorrow. The ¥30 month card brings VIP2.
/// </summary>
public sealed class EventShopJourneys
{
    private const string Atlas = "CommodityBG5";

    [Fact]
    [Trait("Window", "true")]
    public void A_shop_sells_to_its_limits_keeps_what_is_sold_out_and_shows_the_vip_price() => Journey.Run(first =>
    {
        first.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 7).Gm("money", 2, 500).Wait(2);
        first.Restart(player => Shop(player.ReturnToGame().Wait(1)));
    });

    private static void Shop(Player player)
    {
        player.Tap("活动商店").WaitFor("活动商城").WaitFor("船坞特惠").Wait(1).Screenshot("shops");
        Assert.False(player.Sees("远洋集市"), "A shop of tomorrow is not shown.");
        Assert.True(player.Sees("VIP1"));
        Assert.False(player.Sees(Atlas + "/PriceBG/Text/OriginalPrice"), "The list price shows once a tier applies.");
        player.WaitUntil(() => Proxies.OperationalActivityProxy.GetMallListDataByIndex(0).clicked);
        Assert.True(Proxies.red.GetRedByType(FuncType.活动商店), "The free goods wait.");

        player.Refused("船坞特惠", "贸易等级达到10后可解锁VIP等级达到2后可解锁").Wait(0.5).Screenshot("locked");

        // Hold "+" up to the week's five planks and buy them.
        var gold = player.Gold;
        player.Tap("CommodityBG1/PriceBG").WaitFor("点击任意区域关闭窗口");
        player.Hold("addBtn", 2).Wait(0.2).Screenshot("count");
        Assert.Equal("5", player.Reads("BuyNumber"));
        // The price of one is named above the count, the total of them all below it.
        var captions = player.LabelsInSight
            .Where(seen => seen.Label.Text is "单价" or "总价")
            .OrderByDescending(seen => seen.Box.Y);
        Assert.Equal(["单价", "总价"], captions.Select(seen => seen.Label.Text));
        Assert.False(player.Find("addBtn").Require<Button>().Interactable);
        player.Tap("BuyBtn").WaitFor("获得物品").Wait(0.5).Screenshot("bought");
        Assert.Equal(gold - 100, player.Gold);
        player.Tap("点击任意区域关闭窗口", beside: "获得物品").WaitUntilGone("获得物品");
        Assert.False(player.Sees("PopUpWindow/BG"));
        Assert.True(player.Sees("每周限购:0/5"));
        Assert.False(player.Find("CommodityBG1/PriceBG").Require<Button>().Interactable);

        // The free goods, bought out, take the dots with them.
        player.Tap("免费").WaitFor("点击任意区域关闭窗口").WaitFor("单价");
        Assert.False(player.Sees("总价"), "Free goods name a total that they do not show.");
        player.Tap("BuyBtn").WaitFor("获得物品");
        player.Tap("点击任意区域关闭窗口", beside: "获得物品").WaitUntilGone("获得物品").Wait(0.5).Screenshot("free-taken");
        Assert.False(player.Find("CommodityBG4/PriceBG").Require<Button>().Interactable);
        Assert.False(player.Sees("MallTitleBtn/RedPoint"));
        Assert.False(Proxies.red.GetRedByType(FuncType.活动商店));

        // Page 2 and back: what is sold out stays so.
        player.Tap("Rbtn").WaitFor("远航礼包").Wait(0.5).Screenshot("page-2");
        Assert.Equal("2/2", player.Reads("PageNumber"));
        player.Tap("Lbtn").WaitFor("每周限购:0/5");
        Assert.False(player.Find("CommodityBG1/PriceBG").Require<Button>().Interactable);
        player.Tap("closeBtn", beside: "活动商城").WaitUntilGone("活动商城");

        // A VIP player sees the discount and the list price struck through, right after the payment that raised the
        // level, and again once signed in anew.
        Proxies.menu.OpenMonthCardUI();
        player.WaitFor("¥30").Tap("¥30").Tap("支付宝").WaitFor("购买成功");
        player.Tap("点击任意区域关闭窗口").WaitUntilGone("购买成功");
        player.Tap("closeBtn", beside: "月卡").WaitUntilGone("¥30");
        AsVip(player);
        player.Tap("closeBtn", beside: "活动商城").WaitUntilGone("活动商城");
        player.Restart(again => AsVip(again.ReturnToGame().Wait(1)));
    }

    private static void AsVip(Player player)
    {
        player.Tap("活动商店").WaitFor("活动商城").WaitFor("8折").Wait(1).Screenshot("vip");
        Assert.Equal(2, Proxies.player.vo.VipLevel);
        Assert.Equal("50", player.Reads(Atlas + "/PriceBG/Text/OriginalPrice"));
        Assert.Equal(40, Proxies.OperationalActivityProxy.GetMallListDataByIndex(0).CommodityDatas[5].RealPrice);
        player.Refused("船坞特惠", "贸易等级达到10后可解锁");
    }
}

using Lanfan.Desktop;
using Lanfan.LocalServer;
using managers;

namespace Lanfan.Journeys;

/// <summary>
/// The gold shop: 一袋金币 sells 60 gold for ¥6, twice over the first time, on the own channel, which pays by 支付宝 or
/// 微信支付. A pack arrives only with its notice, once, whatever becomes of the payment's reports.
/// </summary>
public sealed class ShopJourneys
{
    [Fact]
    [Trait("Window", "true")]
    public void A_pack_paid_by_alipay_arrives_with_its_bonus_and_the_mark_is_gone_after() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 6).Wait(3);
        Proxies.menu.OpenGoldShopUI();
        player.WaitFor("金币商城").WaitFor("¥6").Wait(1);
        // Every pack's card stands clear of the frame's border at each size, the first row too.
        ScreenSizeJourneys.AtEverySize(player, "gold-shop", check: width =>
        {
            var cards = player.Find("bg/itemList/view/content/items").Children.Where(card => card.IsActive).ToList();
            Assert.Equal(6, cards.Count);
            foreach (var card in cards)
                ActivityScreenSizeJourneys.WithinBorder(card, player.Find("GoldShopUI(Clone)/bg"), width);
        });
        Assert.Equal(6, player.Texts.Count(text => text == "首充"));
        Assert.Equal("2倍", player.Reads("firstNum2", beside: "¥6"));

        // Backing out of the payment changes nothing.
        var gold = player.Gold;
        ChannelSettings.Current.Cancels = true;
        player.Tap("¥6").WaitFor("购买商品").Wait(0.5).Screenshot("chooser");
        Assert.Contains("商品名称：一袋金币", player.Reads("desTxt"));
        Assert.Contains("商品价格：¥6", player.Reads("desTxt"));
        player.Tap("支付宝").WaitUntilGone("购买商品").Wait(1);
        Assert.Equal(gold, player.Gold);

        ChannelSettings.Current.Cancels = false;
        player.Tap("¥6").Tap("支付宝").WaitFor("购买成功").Wait(1).Screenshot("bought");
        Assert.Equal(gold + 120, player.Gold);
        Assert.Equal(60, Proxies.player.vo.Currency.VipScore);
        Assert.Contains(Proxies.notice.GetChatList(ChatType.Sys), line => line.Des.StartsWith("成功购买金币"));
        player.Tap("点击任意区域关闭窗口").WaitUntilGone("购买成功");

        // The list comes anew: the first purchase of this pack is spent, those of the others are not.
        player.WaitUntil(() => player.Texts.Count(text => text == "首充") == 5);
        Assert.False(player.Find("¥6").Parent!.Parent!.Find("firstGo")!.IsActive);
    });

    [Fact]
    public void A_store_pays_at_once_without_asking_how() => Journey.Run(player =>
    {
        player.World.RestartServer(options => options with { GameMaster = true });
        aot.launcher.LauncherSettings.Current.platform = "华为";
        player.Launch().WaitFor("Huawei测试账号").Consent().StartGame().TakeName("远帆").Gm("level", 6).Wait(3);

        var gold = player.Gold;
        Proxies.menu.OpenGoldShopUI();
        player.WaitFor("¥6").Tap("¥6").WaitFor("购买成功");
        Assert.False(player.Sees("购买商品"));
        Assert.Equal(gold + 120, player.Gold);
        var paid = player.World.Server.Run(world => world.Roles[^1].State<RechargeRecords>().Entries.Single().PayChan);
        Assert.Equal(3, paid);
    });
}

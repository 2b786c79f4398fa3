/*
 * Buys a pack by 微信支付 with the application absent, takes the payment link of the open order from
 * the server and fetches it over HTTP in place of a phone. The client, left untouched meanwhile,
 * must then show the notice and the gold.
 */
using Lanfan.Desktop;
using Lanfan.LocalServer;
using managers;
using Messages;

namespace Lanfan.Journeys;

/// <summary>Without the WeChat application an order is paid by scanning its code with another device.</summary>
public sealed class ScannedPaymentJourneys
{
    private const int QrSide = 512;

    [Fact]
    [Trait("Window", "true")]
    public void A_code_opened_as_a_phone_would_pays_the_pack_while_the_code_is_still_shown() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 6).Wait(3);
        Proxies.menu.OpenGoldShopUI();
        var gold = player.WaitFor("¥6").Gold;
        ChannelSettings.Current.AppsInstalled = false;

        player.Tap("¥6").Tap("微信支付").WaitFor("扫码支付").Wait(1).Screenshot("qr-code");
        var code = player.Find("img", beside: "扫码支付").Require<Image>();
        Assert.Equal((QrSide, QrSide), ((int)code.Node.Rect.Width, (int)code.Node.Rect.Height));
        // Showing the code must not give anything; gold moves only once the link has been opened.
        Assert.Equal(gold, player.Gold);

        var server = player.World.Server;
        var link = server.Run(world =>
        {
            // The order just placed is the last of the role's open ones.
            var number = world.Roles[^1].State<RoleOrders>().Open[^1];
            return PayOrders.PayLinkOf(world, world.Find<PayOrder>(number)!);
        });
        // The proxy is bypassed so that the request goes straight to the local server.
        using var phone = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        Assert.Contains("测试订单已支付", phone.GetStringAsync(link).GetAwaiter().GetResult());

        player.WaitFor("购买成功").Wait(1).Screenshot("paid");
        Assert.Equal(gold + 120, player.Gold);
        var paid = server.Run(world => world.Roles[^1].State<RechargeRecords>().Entries.Single().PayChan);
        Assert.Equal(PayChan.WeChatScanned, paid);
        player.Tap("点击任意区域关闭窗口").WaitUntilGone("购买成功");
        Assert.True(player.Sees("扫码支付"));
    });
}

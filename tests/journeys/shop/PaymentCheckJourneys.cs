using aot.launcher;
using Lanfan.LocalServer;
using managers;

namespace Lanfan.Journeys;

/// <summary>
/// A payment whose report the server refuses, holds back or never answers is neither lost nor given twice: the channel
/// keeps it until the server has taken it, and the next sign-in reports it again.
/// </summary>
public sealed class PaymentCheckJourneys
{
    [Fact]
    public void A_refused_check_gives_nothing_until_the_next_sign_in_delivers_it_once() => Journey.Run(player =>
    {
        OpenShop(player);
        var switches = player.World.Server.Switches;
        var gold = player.Gold;
        using (switches.Refuse(Messages.CMD.IapRechargeCheck, Status.BadRequest))
        {
            player.ExpectError(RefusalTip(player));
            player.Tap("¥6").Tap("支付宝").WaitFor(RefusalTip(player)).Wait(1);
            Assert.Equal(gold, player.Gold);
            Assert.False(player.Sees("购买成功"));
        }

        player.Restart(again =>
        {
            again.ReturnToGame().WaitFor("购买成功").Wait(2);
            Assert.Equal(gold + 120, again.Gold);
            Assert.Equal("", Proxies.plat.currPlat.GetPayPlat(PayPlugins.ALIPAY).GetPurchaseData());
            Assert.Single(again.World.Server.Run(world => world.Roles[^1].State<RechargeRecords>().Entries));
        });
    });

    [Fact]
    public void A_check_held_back_while_the_client_is_killed_delivers_once_and_the_check_after_sign_in_gives_nothing() =>
        Journey.Run(player =>
        {
            OpenShop(player);
            var switches = player.World.Server.Switches;
            var gold = player.Gold;
            var stall = switches.Stall(Messages.CMD.IapRechargeCheck);
            player.Tap("¥6").Tap("支付宝").WaitUntil(() => stall.Count == 1);

            player.Restart(again =>
            {
                // The check of the killed client is still held back when the sign-in sends its own.
                again.ReturnToGame().WaitUntil(() => stall.Count == 2);
                stall.Release();
                again.WaitFor("购买成功").Wait(3);
                Assert.Equal(gold + 120, again.Gold);
                Assert.Single(again.World.Server.Run(world => world.Roles[^1].State<RechargeRecords>().Entries));
                Assert.Equal("", Proxies.plat.currPlat.GetPayPlat(PayPlugins.ALIPAY).GetPurchaseData());
            });
        });

    private static void OpenShop(Player player)
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 6).Wait(3);
        Proxies.menu.OpenGoldShopUI();
        player.WaitFor("¥6");
    }

    private static string RefusalTip(Player player) =>
        player.World.Server.Run(world => world.Tables.VxTips.Get(Status.BadRequest).Des);
}

/*
 * Pays for packs against a local server while the recharge check is refused, stalled, dropped or
 * robbed of its reply, then restarts the client and lets the sign-in report what was kept. The
 * outcome is read in three places that must agree: the player's gold, the purchases kept in the
 * client's preferences, and the recharge entries of the role on the server. Faults are switched on
 * before the purchase and, but for the stalled check, are over before the restart. Expected gold
 * follows from the pack's 60: 120 for the first purchase, 60 for a repeat.
 */
using System.Text.Json;
using aot.launcher;
using Lanfan.Desktop;
using Lanfan.LocalServer;
using managers;
using managers.plat;
using Messages;

namespace Lanfan.Journeys;

/// <summary>
/// A payment whose report the server refuses, holds back or never answers is neither lost nor given twice: the channel
/// keeps it until the server has taken it, and the next sign-in reports it again. One that the server refuses for good is
/// told once and set aside.
/// </summary>
public sealed class PaymentCheckJourneys
{
    [Fact]
    public void A_refused_check_gives_nothing_until_the_next_sign_in_delivers_it_once() => Journey.Run(player =>
    {
        OpenShop(player);
        var switches = player.World.Server.Switches;
        var gold = player.Gold;
        // The refusal ends with this block, before the restart; otherwise the check that the
        // sign-in sends would be refused as well.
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
            // 120 is the pack's 60 doubled as a first purchase, so the refused check has not used
            // up the bonus.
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
            // The stall outlives the client: its count reaches 1 with the buyer's check and 2 with
            // that of the sign-in, and both wait until Release.
            var stall = switches.Stall(Messages.CMD.IapRechargeCheck);
            // Killing the client before its check has arrived would leave only one check to
            // deliver, and the journey would no longer test two for one purchase.
            player.Tap("¥6").Tap("支付宝").WaitUntil(() => stall.Count == 1);

            player.Restart(again =>
            {
                // The check of the killed client is still held back when the sign-in sends its own.
                again.ReturnToGame().WaitUntil(() => stall.Count == 2);
                // Both checks now go through for the same purchase. Had each one paid, gold would
                // have risen by more than 120 and the server would hold two entries.
                stall.Release();
                // The wait after the notice gives a second delivery time to show before the gold
                // is compared.
                again.WaitFor("购买成功").Wait(3);
                Assert.Equal(gold + 120, again.Gold);
                Assert.Single(again.World.Server.Run(world => world.Roles[^1].State<RechargeRecords>().Entries));
                Assert.Equal("", Proxies.plat.currPlat.GetPayPlat(PayPlugins.ALIPAY).GetPurchaseData());
            });
        });

    [Fact]
    public void A_check_whose_reply_is_lost_delivers_once_and_the_check_after_sign_in_gives_nothing() =>
        Journey.Run(player =>
        {
            OpenShop(player);
            var server = player.World.Server;
            var gold = player.Gold;
            // The loss covers this one purchase only, so the check sent after the restart gets its
            // answer and the kept purchase can be cleared.
            using (server.Switches.LoseReplies(Messages.CMD.IapRechargeCheck))
                player.Tap("¥6").Tap("支付宝").WaitFor("购买成功").Wait(1);

            // The notice came, but without the reply the purchase was never consumed.
            Assert.Equal(gold + 120, player.Gold);
            Assert.Single(KeptPurchases.Read(AlipayPurchases));
            player.Restart(again =>
            {
                // No notice is expected here, so there is nothing to wait for; a fixed time is
                // given in which a wrong second delivery would appear.
                again.ReturnToGame().Wait(5);
                Assert.False(again.Sees("购买成功"));
                Assert.Equal(gold + 120, again.Gold);
                Assert.Empty(KeptPurchases.Read(AlipayPurchases));
                Assert.Single(server.Run(world => world.Roles[^1].State<RechargeRecords>().Entries));
            });
        });

    [Fact]
    public void A_purchase_that_the_server_never_takes_keeps_back_neither_the_one_just_paid_nor_the_others() =>
        Journey.Run(player =>
        {
            OpenShop(player);

            // What a server that has been reset since it was paid no longer knows of.
            const string Unknown = PayOrders.TestPurchase + "00000000000000000000000000000000.00";
            // Written before the payment, so that the channel already holds an entry ahead of the
            // new purchase.
            KeptPurchases.Write(AlipayPurchases, [Unknown]);
            var gold = player.Gold;
            player.Tap("¥6").Tap("支付宝").WaitFor("购买成功").Wait(1);
            Assert.Equal(gold + 120, player.Gold);
            // Only the paid purchase has left the list; the unknown one neither blocked it nor
            // went with it.
            Assert.Equal([Unknown], KeptPurchases.Read(AlipayPurchases));
            player.Tap("点击任意区域关闭窗口").WaitUntilGone("购买成功");

            // One whose check is refused now waits behind it; the sign-ins report the kept ones in turn.
            using (player.World.Server.Switches.Refuse(Messages.CMD.IapRechargeCheck, Status.BadRequest))
            {
                player.ExpectError(RefusalTip(player, Status.BadRequest));
                player.Tap("¥6").Tap("支付宝").WaitFor(RefusalTip(player, Status.BadRequest)).Wait(1);
            }

            // The unknown purchase and the one just refused.
            Assert.Equal(2, KeptPurchases.Read(AlipayPurchases).Count);
            player.Restart(again =>
            {
                // The sign-in reports every kept purchase: the unknown one is told, the other delivered.
                again.ExpectError(RefusalTip(again, PayStatus.UnknownPurchase));
                again.ReturnToGame().WaitFor(RefusalTip(again, PayStatus.UnknownPurchase)).WaitFor("购买成功").Wait(2);
                // 120 for the first purchase and 60 for the second, whose bonus was already spent:
                // 180 over the gold at the start.
                Assert.Equal(gold + 180, again.Gold);

                // Told once, the unknown purchase is set aside: kept for support, and never told again.
                again.Restart(third =>
                {
                    third.ReturnToGame().WaitForMap().Wait(3);
                    Assert.False(third.Sees(RefusalTip(third, PayStatus.UnknownPurchase)));
                    Assert.Equal(gold + 180, third.Gold);
                    Assert.Equal([Unknown], KeptPurchases.Read(AlipayPurchases));
                });
            });
        });

    [Fact]
    public void A_purchase_of_another_role_is_told_once_kept_and_delivered_to_its_own_role_alone() =>
        Journey.Run(player =>
        {
            OpenShop(player);
            var gold = player.Gold;
            using (player.World.Server.Switches.Refuse(Messages.CMD.IapRechargeCheck, Status.BadRequest))
            {
                player.ExpectError(RefusalTip(player));
                player.Tap("¥6").Tap("支付宝").WaitFor(RefusalTip(player)).Wait(1);
            }

            // The purchase turns up in the channel of another role, as on a shared device.
            var purchase = KeptPurchases.Read(AlipayPurchases).Single();
            var tip = RefusalTip(player, PayStatus.NotYourOrder);
            var other = player.Invite(other =>
            {
                // Put in place before the other role enters, so that its first sign-in finds the
                // purchase and reports it. The buyer's own channel still holds its copy, which is
                // delivered at the end.
                KeptPurchases.Write(AlipayPurchases, [purchase]);
                other.ExpectError(tip);
                other.EnterGame("同行者").WaitFor(tip).Wait(1);
            });

            // Told once, it is not reported again for that role, and stays with its channel.
            var told = Told(player, tip);
            Assert.True(told > 0, "The refusal was never told.");
            other.Play(again => again.Restart(third =>
            {
                third.ReturnToGame().Wait(4);
                Assert.Equal([purchase], KeptPurchases.Read(AlipayPurchases));
            }));
            Assert.Equal(told, Told(player, tip));

            player.Restart(again =>
            {
                again.ReturnToGame().WaitFor("购买成功").Wait(2);
                Assert.Equal(gold + 120, again.Gold);
                Assert.Empty(KeptPurchases.Read(AlipayPurchases));
                // Two roles exist by now, so the buyer is found by name and not by its place at
                // the end of the list.
                Assert.Single(again.World.Server.Run(world =>
                    world.Roles.Single(role => role.Profile.Name == "远帆").State<RechargeRecords>().Entries));
                Assert.Empty(again.World.Server.Run(world =>
                    world.Roles.Single(role => role.Profile.Name != "远帆").State<RechargeRecords>().Entries));
            });
        });

    [Fact]
    public void A_store_that_consumes_at_once_loses_no_purchase_to_a_connection_down_and_a_kill() =>
        Journey.Run(player =>
        {
            // This journey signs in through the store's own launch and not through OpenShop, so
            // the server must be told here to accept the Gm command used below.
            player.World.RestartServer(options => options with { GameMaster = true });
            // Chosen before the launch, and again in each restarted client before it returns to
            // the game, so that the same store's channel is used throughout.
            LauncherSettings.Current.platform = "华为";
            player.Launch().WaitFor("Huawei测试账号").Consent().StartGame().TakeName("远帆").Gm("level", 6).Wait(3);
            Proxies.menu.OpenGoldShopUI();
            player.WaitFor("¥6");
            var gold = player.Gold;
            var switches = player.World.Server.Switches;
            // With both messages dropped, neither the check nor the consumption can settle the
            // purchase before the kill; what is delivered later must come from what the client
            // kept.
            using (switches.Drop(Messages.CMD.IapRechargeCheck))
            using (switches.Drop(Messages.CMD.IapConsume))
            {
                // The store asks for no payment method, so this one tap pays.
                player.Tap("¥6").Wait(2);
                Assert.Equal(gold, player.Gold);
            }

            player.Restart(again =>
            {
                LauncherSettings.Current.platform = "华为";
                again.ReturnToGame().WaitFor("购买成功").Wait(2);
                Assert.Equal(gold + 120, again.Gold);
                again.Restart(third =>
                {
                    LauncherSettings.Current.platform = "华为";
                    third.ReturnToGame().Wait(5);
                    Assert.False(third.Sees("购买成功"));
                    Assert.Equal(gold + 120, third.Gold);
                });
            });
        });

    [Fact]
    public void An_unreadable_kept_purchase_and_a_link_too_long_for_a_code_are_told_and_lose_nothing() =>
        Journey.Run(player =>
        {
            OpenShop(player);
            // Breaks off inside the first string of a JSON array, so it cannot be parsed as a list
            // of purchases.
            const string Unreadable = "[\"test:";
            Preferences.Set(AlipayPurchases, Unreadable);
            player.Restart(again =>
            {
                again.ReturnToGame().Wait(2);
                // The text survives unchanged under a key of its own, where it can still be looked
                // at.
                Assert.Equal(Unreadable, Preferences.Get(AlipayPurchases + ".unreadable"));
                Assert.Contains(again.World.Log.Lines, line => line.Contains("unreadable"));

                ChannelSettings.Current.AppsInstalled = false;
                // The largest QR code holds 2,953 bytes, or 7,089 characters if all are digits;
                // 8,000 digits exceed both.
                var link = "http://127.0.0.1/pay?order=" + new string('7', 8000);
                var order = JsonSerializer.Serialize(
                    new Dictionary<string, string> { ["code_url"] = link, ["goodsName"] = "一袋金币" });
                // Calls the payment plugin directly with a made-up order, as the shop would not
                // yield a link of this length.
                Proxies.plat.currPlat.GetPayPlat(PayPlugins.WX_PAY).Pay(order, PayChan.WeChatScanned);
                again.WaitFor("获取支付二维码失败，请检查网络后重试");
                Assert.False(again.Sees("扫码支付"));
                Assert.Contains(again.World.Log.Lines, line => line.Contains("too long for a QR code"));
            });
        });

    /// <summary>
    /// Leaves a level 6 role named 远帆 in the open shop, with the pack on show. Callers read the
    /// gold only after this, so that their sums start from a settled amount.
    /// </summary>
    private static void OpenShop(Player player)
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 6).Wait(3);
        Proxies.menu.OpenGoldShopUI();
        player.WaitFor("¥6");
    }

    /// <summary>
    /// The preferences key of the 支付宝 channel's kept purchases; text that cannot be read is moved
    /// to this key with a suffix.
    /// </summary>
    private const string AlipayPurchases = "purchaseAlipay";

    /// <summary>How often a tip has been shown, by all the clients.</summary>
    private static int Told(Player player, string tip) => player.World.Log.Lines.Count(line => line.Contains(tip));

    /// <summary>
    /// Reads the wording from the server's own table by status code, so a reworded tip does not
    /// break the journeys. The default matches the status that the refusals here are given.
    /// </summary>
    private static string RefusalTip(Player player, ushort status = Status.BadRequest) =>
        player.World.Server.Run(world => world.Tables.VxTips.Get(status).Des);
}

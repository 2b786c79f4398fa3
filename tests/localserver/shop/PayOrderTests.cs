/*
 * Takes currency pack orders through payment, delivery and the first recharge reward. Orders on
 * the app channel are paid by reporting their PayReqStr behind the test prefix; scanned orders
 * carry JSON with a link, and opening that link pays them. An order paid while its role is
 * connected is delivered at once by a notice, and one paid while the role is away waits for the
 * role's next PlayGame. Several tests therefore depend on the order of disconnecting, paying,
 * reconnecting and asking for PlayGame.
 */
using System.Text.Json;
using cfg;
using Messages;
using processData;

namespace Lanfan.LocalServer.Tests;

/// <summary>
/// Pack 1 sells 60 gold for 6 yuan, twice over on its first purchase. Every order is delivered once, by its notice,
/// to the role that ordered it.
/// </summary>
public sealed class PayOrderTests : ServerTest
{
    private const int Pack = 1;
    private const int AppChan = PayChan.Alipay;
    /// <summary>
    /// The id under which RedHint reports the first recharge's dot.
    /// </summary>
    private const int FirstRechargeFunction = 32;

    [Fact]
    public void A_paid_pack_arrives_once_in_its_notice_whichever_report_comes_and_however_often()
    {
        var client = Connect();
        var gold = Gold(client);
        var purchase = PayOrders.TestPurchase + Order(client, AppChan).PayReqStr;

        // The reports name channel 0 although the order was placed on AppChan, and they are still
        // accepted. IapConsume then reports the same purchase by another route, which must not
        // deliver it again.
        Assert.Equal(Status.Ok, client.StatusOf(new Up.IapRechargeCheck { PurchaseData = purchase, PayChan = 0 }));
        Assert.Equal(Status.Ok, client.StatusOf(new Up.IapRechargeCheck { PurchaseData = purchase, PayChan = 0 }));
        Assert.Equal(Status.Ok, client.StatusOf(new Up.IapConsume { Payload = purchase, PayChan = 0 }));

        var notice = Assert.Single(client.TakePushes<Down.BuyIapCurrNotice>());
        // The pack's 60 gold is doubled on the first purchase, giving 120. The VIP score is not
        // doubled: 6 yuan give 60 points, which is just enough for VIP level 1.
        Assert.Equal(gold + 120, notice.HoldUpdate.Currency.Gold);
        Assert.Equal(60, notice.HoldUpdate.Currency.VipScore);
        Assert.Empty(client.TakePushes<Down.HoldUpdate>());
        Assert.Equal(gold + 120, Gold(client));
        Assert.Equal(1, As(client, role => role.Profile.VipLevel));
        Assert.Equal(ClaimState.Claimable, As(client, role => role.State<FirstRecharge>().Status));

        // The bonus was the first purchase's.
        var again = client.Ask<Down.IapCurrencyUI>(new Up.IapCurrencyUI()).CurrList.Single(pack => pack.CurrId == Pack);
        Assert.Equal(0, again.FirstRecharge);
        var second = PayOrders.TestPurchase + Order(client, AppChan).PayReqStr;
        client.StatusOf(new Up.IapConsume { Payload = second });
        // The second pack adds only its plain 60, so the total gain is 120 + 60 = 180.
        Assert.Equal(gold + 180, Gold(client));
    }

    /// <summary>
    /// The first two cases keep the prefix but spoil the signed text, by cutting its last character
    /// and, in the second, also putting other text before it. The third sends the signed text whole
    /// but without the prefix.
    /// </summary>
    [Theory]
    [InlineData("test:")]
    [InlineData("test:abc.def")]
    [InlineData("order")]
    public void Purchase_data_that_this_server_did_not_sign_is_refused(string purchase)
    {
        var client = Connect();
        var signed = Order(client, AppChan).PayReqStr;
        var forged = purchase == "order" ? signed : purchase + signed[..^1];

        Assert.Equal(PayStatus.UnknownPurchase, client.StatusOf(new Up.IapRechargeCheck { PurchaseData = forged }));
        Assert.Empty(client.TakePushes<Down.BuyIapCurrNotice>());
    }

    [Fact]
    public async Task Another_roles_purchase_gives_nothing_and_an_expired_order_is_refused_only_to_its_code()
    {
        var buyer = Connect();
        var other = Connect();
        // Two orders are opened on different channels: the first is reported as a purchase, while
        // the second is used only for its scanned link.
        var purchase = PayOrders.TestPurchase + Order(buyer, AppChan).PayReqStr;
        var scanned = JsonDocument.Parse(Order(buyer, PayChan.WeChatScanned).PayReqStr).RootElement;

        // The refusal must leave the order untouched, as its buyer is still paid out from it
        // below.
        Assert.Equal(PayStatus.NotYourOrder, other.StatusOf(new Up.IapRechargeCheck { PurchaseData = purchase }));

        // Its code can no longer pay it, and a later order forgets it; but a payment that the channel took is taken
        // however late its report comes.
        Clock.Advance(PayOrders.Lifetime + TimeSpan.FromMinutes(1));
        Assert.Contains("订单已过期", await Web.GetStringAsync(scanned.GetProperty("code_url").GetString()!));
        // Placing a new order is what makes the server drop expired ones, so the late report below
        // meets an order that is no longer among the open ones.
        Order(buyer, AppChan);
        var gold = Gold(buyer);
        Assert.Equal(Status.Ok, buyer.StatusOf(new Up.IapRechargeCheck { PurchaseData = purchase }));
        Assert.Single(buyer.TakePushes<Down.BuyIapCurrNotice>());
        // The late payment still earns the first purchase's double amount, since no other order
        // has been paid.
        Assert.Equal(gold + 120, Gold(buyer));
        Assert.Equal(Status.Ok, buyer.StatusOf(new Up.IapConsume { Payload = purchase }));
        Assert.Empty(buyer.TakePushes<Down.BuyIapCurrNotice>());
    }

    /// <summary>
    /// The order is paid with no session to push to, so it has to be kept until the role is back
    /// and has asked for PlayGame.
    /// </summary>
    [Fact]
    public async Task A_code_paid_while_its_role_is_away_arrives_after_its_next_snapshot()
    {
        var client = Connect();
        var order = JsonDocument.Parse(Order(client, PayChan.WeChatScanned).PayReqStr).RootElement;
        Assert.Equal("一袋金币", order.GetProperty("goodsName").GetString());
        var link = order.GetProperty("code_url").GetString()!;
        Assert.StartsWith(Server.Url + PayOrders.PayPagePath, link);
        client.Dispose();

        // The server has to have seen the connection close, or it hands the order to the closing session.
        var gone = SpinWait.SpinUntil(() => !Server.Run(world => world.FindRole(client.RoleId)!.IsOnline), 10_000);
        Assert.True(gone);
        Assert.Contains("测试订单已支付", await Web.GetStringAsync(link));
        // Opening the link again shows the same paid page and must not lead to a second delivery.
        Assert.Contains("测试订单已支付", await Web.GetStringAsync(link));

        using var back = Connect(client.RoleId);
        // Read after reconnecting but before PlayGame. The gain of 120 measured from here shows
        // that connecting alone does not deliver the order.
        var gold = Gold(back);
        back.Ask<Down.PlayGame>(new Up.PlayGame());
        var notice = Assert.Single(back.TakePushes<Down.BuyIapCurrNotice>());
        Assert.Equal(gold + 120, notice.HoldUpdate.Currency.Gold);
        // A further PlayGame finds nothing waiting, because the order was delivered by the one
        // before.
        back.Ask<Down.PlayGame>(new Up.PlayGame());
        Assert.Empty(back.TakePushes<Down.BuyIapCurrNotice>());
    }

    [Fact]
    public async Task A_paid_code_that_would_pass_the_top_of_a_balance_waits_and_keeps_nobody_out()
    {
        var client = Connect();
        var link = JsonDocument.Parse(Order(client, PayChan.WeChatScanned).PayReqStr).RootElement
            .GetProperty("code_url").GetString()!;
        client.Dispose();
        Assert.True(SpinWait.SpinUntil(() => !Server.Run(world => world.FindRole(client.RoleId)!.IsOnline), 10_000));
        Assert.Contains("测试订单已支付", await Web.GetStringAsync(link));

        using var back = Connect(client.RoleId);
        // Only 100 more gold fits in a long here, so the pack's 120 would overflow by 20.
        As(back, role => role.Purse.Balances[MoneyId.Gold] = long.MaxValue - 100);
        // PlayGame must still answer although the delivery cannot be made; the order stays
        // waiting, and a warning is logged in place of a notice.
        back.Ask<Down.PlayGame>(new Up.PlayGame());
        Assert.Empty(back.TakePushes<Down.BuyIapCurrNotice>());
        Assert.Contains("waits", Assert.Single(TakeWarnings()));

        // With room in the balance again, the next PlayGame delivers the same order in full, bonus
        // included.
        As(back, role => role.Purse.Balances[MoneyId.Gold] = 0);
        back.Ask<Down.PlayGame>(new Up.PlayGame());
        Assert.Equal(120, Assert.Single(back.TakePushes<Down.BuyIapCurrNotice>()).HoldUpdate.Currency.Gold);
    }

    [Fact]
    public void The_records_of_a_purchase_and_an_open_order_outlast_a_restart()
    {
        var client = Connect();
        var purchase = PayOrders.TestPurchase + Order(client, AppChan).PayReqStr;
        client.StatusOf(new Up.IapRechargeCheck { PurchaseData = purchase });
        // This second order is left unpaid, so that one finished and one open order exist when the
        // server restarts.
        Order(client, AppChan);

        Restart();
        var (records, open) = As(client, role => (role.State<RechargeRecords>(), role.State<RoleOrders>().Open.Count));
        // The recorded total is the pack's own 60 gold without the first purchase's bonus. The fee
        // is kept in hundredths of a yuan, so 6 yuan are 600.
        Assert.Equal(60, records.TotalGold);
        var entry = Assert.Single(records.Entries);
        Assert.Equal((ProductKind.CurrencyPack, Pack, 600), (entry.Kind, entry.ProductId, entry.Fee));
        // The paid order has left the open list, and only the unpaid one is still there.
        Assert.Equal(1, open);
    }

    [Fact]
    public void The_first_recharge_opens_with_a_purchase_and_is_claimed_once()
    {
        var client = Connect();
        // FstRechargeReward is 1 as long as the reward is unclaimed, even before it is earned, and
        // becomes 0 after the claim. The dot differs: it lights only while the reward can be
        // claimed.
        Assert.Equal(1, client.Ask<Down.PlayGame>(new Up.PlayGame()).FstRechargeReward);
        var shown = client.Ask<Down.IapFirstRechargeUI>(new Up.IapFirstRechargeUI()).RechargeReward;
        Assert.Equal(ClaimState.NotEarned, shown.Status);
        Assert.Equal(PayStatus.NotYetEarned, client.StatusOf(new Up.ClaimFstRecReward { Id = shown.Id }));

        Assert.Equal(0, Dot(client));
        client.StatusOf(new Up.IapRechargeCheck { PurchaseData = PayOrders.TestPurchase + Order(client, AppChan).PayReqStr });
        Assert.Equal(1, Dot(client));
        // Read after the pack has arrived, so the 200 below is the reward alone.
        var gold = Gold(client);
        var claimed = client.Ask<Down.ClaimFstRecReward>(new Up.ClaimFstRecReward { Id = shown.Id });

        Assert.Equal(gold + 200, claimed.HoldUpdate.Currency.Gold);
        Assert.Equal(PayStatus.AlreadyClaimed, client.StatusOf(new Up.ClaimFstRecReward { Id = shown.Id }));
        Assert.Equal(0, client.Ask<Down.PlayGame>(new Up.PlayGame()).FstRechargeReward);
        Assert.Equal(0, Dot(client));
    }

    private static long Dot(RawClient client) =>
        client.Ask<Down.RedHint>(new Up.RedHint { IdList = { FirstRechargeFunction } }).HintList.Single().Num;

    /// <summary>
    /// Places an order for the pack. The form of the reply's PayReqStr depends on the channel:
    /// signed text for AppChan, JSON with code_url for WeChatScanned.
    /// </summary>
    private static Down.BuyIapCurrency Order(RawClient client, int payChan) =>
        client.Ask<Down.BuyIapCurrency>(new Up.BuyIapCurrency { CurrId = Pack, PayChan = payChan });

    private long Gold(RawClient client) => As(client, role => role.Count(ItemTypeEnum.COIN, MoneyId.Gold));
}

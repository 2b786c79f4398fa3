using aot.framework.gui;
using aot.service;
using game.events;
using Google.Protobuf;
using managers;
using Messages;
using Down = Messages.Down;

namespace Lanfan.Game.Tests;

/// <summary>The notices of a purchase: one that was not delivered hands nothing over, whichever product it is of.</summary>
[Collection(SharedProxies.Name)]
public sealed class PurchaseNoticeTests : TablesTest
{
    private static readonly string[] Delivered =
    [
        PayEvent.BuyMonthCardDone, PayEvent.BuyDiamondPayDone, PayEvent.BuyGiftShopDone, PayEvent.BuyTriGiftDone,
        PayEvent.BuyFundPassDone,
    ];

    public PurchaseNoticeTests()
    {
        if (!aot.framework.ProxiesAot.assembly.isInitGame)
            aot.framework.ProxiesAot.assembly.EquipLocal();
    }

    public static TheoryData<string, IMessage> NotDelivered => new()
    {
        { CMD.BuyIapCardNotice, new Down.BuyIapCardNotice() },
        { CMD.BuyIapEventFundNotice, new Down.BuyIapEventFundNotice { FundId = 1 } },
    };

    /// <summary>
    /// The pack's and the gifts' notices carry what was delivered and are taken whatever their result, which a peer
    /// server need not fill in.
    /// </summary>
    public static TheoryData<string, IMessage, string> TakenWhateverTheResult => new()
    {
        { CMD.BuyIapCurrNotice, new Down.BuyIapCurrNotice { CurrId = 1 }, PayEvent.BuyDiamondPayDone },
        { CMD.BuyIapEventGiftNotice, new Down.BuyIapEventGiftNotice { LabelId = 1, GiftId = 1 }, PayEvent.BuyGiftShopDone },
        { CMD.BuyIapTriGiftNotice, new Down.BuyIapTriGiftNotice { GiftId = 1, Result = 2 }, PayEvent.BuyTriGiftDone },
    };

    [Theory]
    [MemberData(nameof(NotDelivered))]
    public void A_purchase_not_delivered_raises_no_delivery(string command, IMessage notice) =>
        Assert.Empty(Raised(command, notice));

    [Theory]
    [MemberData(nameof(TakenWhateverTheResult))]
    public void A_pack_or_gift_notice_is_taken_whatever_its_result(string command, IMessage notice, string delivered) =>
        Assert.Equal([delivered], Raised(command, notice));

    private List<string> Raised(string command, IMessage notice)
    {
        // A connection of its own, so that only this proxy hears the notice.
        var kept = Model.conn;
        Model.InitConn(() => { }, () => { });
        var pay = new PayProxy();
        pay.Init();
        var raised = new List<string>();
        foreach (var name in Delivered)
            pay.AddEventListener(name, _ => raised.Add(name));

        Proxies.player.vo = new Down.PlayGame();
        try
        {
            Model.conn.DispatchEvent(new RecvEvent(command, notice, 0, 0));
        }
        catch (NullReferenceException failure) when (failure.StackTrace?.Contains(nameof(WarmUI)) == true)
        {
            // A bare stage has no layer to show the toast on.
        }
        finally
        {
            Model.conn = kept!;
        }

        TakeErrors();
        return raised;
    }
}

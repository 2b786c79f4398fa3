namespace managers;

// The orders of each kind of product. None completes a purchase: the server's notice does, whenever it comes.
public sealed partial class PayProxy
{
    /// <summary>A game-currency gift is bought without a chooser, and delivered with the reply.</summary>

    public void BuyIapCard(string iapId, string? payPlat)
    {
        var request = new Up.BuyIapCard { IapId = iapId, PayChan = GetPayChan(payPlat) };
        conn.Request<Down.BuyIapCard>(CMD.BuyIapCard, request, reply => Pay(reply.PayReqStr, payPlat, request.PayChan));
    }

    public void BuyIapCurrency(int currId, string? payPlat, Action<Down.BuyIapCurrency>? done)
    {
        var request = new Up.BuyIapCurrency { CurrId = currId, PayChan = GetPayChan(payPlat) };
        conn.Request<Down.BuyIapCurrency>(CMD.BuyIapCurrency, request, reply =>
        {
            Pay(reply.PayReqStr, payPlat, request.PayChan);
            done?.Invoke(reply);
        });
    }

    public void BuyIapEventGift(int labelId, int giftId, string? payPlat, Action<Down.BuyIapEventGift>? done)
    {
        var request = new Up.BuyIapEventGift { LabelId = labelId, GiftId = giftId, PayChan = GetPayChan(payPlat) };
        conn.Request<Down.BuyIapEventGift>(CMD.BuyIapEventGift, request, reply =>
        {
            if (reply.BuyType == PayKind.Money)
                Pay(reply.PayReqStr, payPlat, request.PayChan);
            else
                TakeGiftShopAward(reply);

            done?.Invoke(reply);
        });
    }

    public void BuyTriggerGift(int giftId, string? payPlat, Action<Down.BuyIapTriGift>? done)
    {
        var request = new Up.BuyIapTriGift { GiftId = giftId, PayChan = GetPayChan(payPlat) };
        conn.Request<Down.BuyIapTriGift>(CMD.BuyIapTriGift, request, reply =>
        {
            Pay(reply.PayReqStr, payPlat, request.PayChan);
            done?.Invoke(reply);
        });
    }

    public void BuyFundPass(int id, string? payPlat, Action<Down.IapEventFundPay>? done)
    {
        var request = new Up.IapEventFundPay { FundId = id, PayChan = GetPayChan(payPlat) };
        conn.Request<Down.IapEventFundPay>(CMD.IapEventFundPay, request, reply =>
        {
            Pay(reply.PayReqStr, payPlat, request.PayChan);
            done?.Invoke(reply);
        });
    }

    /// <summary>Hands an order to the chosen way of paying, or to the channel itself when none was chosen.</summary>
    private static void Pay(string payReqStr, string? payPlat, int payChan)
    {
        if (payReqStr.Length > 0)
            Proxies.plat.currPlat.GetPayPlat(payPlat ?? "").Pay(payReqStr, payChan);
    }
}

namespace module.shop;

/// <summary>The requests of the gold shop. It keeps nothing: the list lives in the screen until the next reply.</summary>
public sealed class GoldShopModel : Model
{
    /// <param name="failed">Called instead of <paramref name="done"/> when the server refuses, after its tip.</param>
    public void GetGoldShopUI(Action<Down.IapCurrencyUI> done, Action? failed = null)
    {
        conn.Fetch(CMD.IapCurrencyUI, Receive, new Up.IapCurrencyUI(), true);

        void Receive(RecvEvent reply)
        {
            if (Errors.CheckOk(reply, true) && reply.param is Down.IapCurrencyUI list)
                done(list);
            else
                failed?.Invoke();
        }
    }

    /// <summary>Asks how to pay, then orders the pack. Price, limits and delivery are the server's.</summary>
    public void BuyGoldPay(Down.IapCurrInfo info) => RechargeUI.Show(new RechargeUIData
    {
        id = info.Iapid,
        name = info.Name,
        price = info.Fee,
        priceType = info.FeeType,
        priceLabel = info.PriceLable,
        currid = info.CurrId,
        platDone = platform => Proxies.pay.BuyIapCurrency(info.CurrId, platform, null),
    });
}

namespace module.shop;

/// <summary>Asks for the player's triggered gifts, and starts a gift's purchase.</summary>
public sealed class TriggerGiftModel : Model
{
    /// <summary>The last list.</summary>
    public Down.IapTriGiftUI data = new();

    /// <summary>The gifts that the pop-up pages through, one a page.</summary>
    public List<Down.IapTriGiftInfo> dataList = [];

    /// <param name="failed">Called after a refused list has shown its tip.</param>
    public void GetGiftUI(Action done, Action? failed = null)
    {
        conn.Fetch(CMD.IapTriGiftUI, Receive, new Up.IapTriGiftUI(), true);

        void Receive(RecvEvent reply)
        {
            if (!Errors.CheckOk(reply))
            {
                failed?.Invoke();
                return;
            }

            data = (Down.IapTriGiftUI)reply.param;
            done();
        }
    }

    /// <summary>
    /// Every gift goes through the choice of how to pay; one without a store product has nothing to choose and is
    /// bought at once.
    /// </summary>
    public void SendBuyTriGift(int giftId, string name, Down.IapProductInfo? payInfo, NodeWapper.LayerDistance nextLayer)
    {
        if (payInfo is null)
        {
            Proxies.pay.BuyTriggerGift(giftId, "", null);
            return;
        }

        var choice = new RechargeUIData
        {
            id = payInfo.IapId,
            name = name,
            price = payInfo.Fee,
            priceType = payInfo.FeeType,
            priceLabel = payInfo.PriceLable,
            platDone = plat => Proxies.pay.BuyTriggerGift(giftId, plat, null),
        };
        choice.LayerDistance = nextLayer;
        RechargeUI.Show(choice);
    }
}

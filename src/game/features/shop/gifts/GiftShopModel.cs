namespace module.shop;

/// <summary>Asks for the gift shop, buys its gifts and tells the server that a label was opened.</summary>
public sealed class GiftShopModel : Model
{
    /// <summary>The last shop, in which opened labels are marked as the server confirms them.</summary>
    public Down.IapEventGiftUI tabDatas = new();

    public void GetGiftUI(Action done) => conn.Request<Down.IapEventGiftUI>(CMD.IapEventGiftUI, new Up.IapEventGiftUI(), reply =>
    {
        tabDatas = reply;
        done();
    });

    /// <summary>
    /// A gift in game currency is bought at once; any other goes through the choice of how to pay. One without a
    /// store product has nothing to pay through, and is bought at once as well.
    /// </summary>
    public void SendBuyGift(int buyType, int tabId, int id, string name, Down.IapProductInfo? payInfo)
    {
        if (buyType == PayKind.GameCurrency || payInfo is null)
        {
            Proxies.pay.BuyIapEventGift(tabId, id, "", null);
            return;
        }

        RechargeUI.Show(new RechargeUIData
        {
            id = payInfo.IapId,
            name = name,
            price = payInfo.Fee,
            priceType = payInfo.FeeType,
            priceLabel = payInfo.PriceLable,
            platDone = plat => Proxies.pay.BuyIapEventGift(tabId, id, plat, null),
        });
    }

    public void SetTitleBtn(int id, Action? callBack) =>
        conn.Request<Down.ClickEventGiftLabel>(CMD.ClickEventGiftLabel, new Up.ClickEventGiftLabel { LabelId = id }, reply =>
        {
            if (reply.Result == ReplyResult.Refused)
                return;

            if (tabDatas.LabelList.FirstOrDefault(label => label.LabelId == id) is { } label)
                label.Clicked = SeenMark.Seen;

            callBack?.Invoke();
        });
}

namespace module.shop;

/// <summary>Asks for the month cards with the player's own state, and starts a card's purchase.</summary>
public sealed class OpGiftMonthModel : Model
{
    /// <summary>The last list of cards.</summary>
    public Down.IapCardUI? monthCardData;

    public void GetMonthCardUI(Action done) =>
        conn.Request<Down.IapCardUI>(CMD.IapCardUI, new Up.IapCardUI(), reply =>
        {
            monthCardData = reply;
            done();
        });

    /// <summary>Whether the card can be bought is for its price button and the server to say.</summary>
    public void BuyMonthCard(Down.IapCardInfo cardInfo, int buyType = 0) => RechargeUI.Show(new RechargeUIData
    {
        id = cardInfo.Iapid,
        name = cardInfo.Name,
        price = cardInfo.Fee,
        priceType = cardInfo.FeeType,
        priceLabel = cardInfo.PriceLable,
        platDone = plat => Proxies.pay.BuyIapCard(cardInfo.Iapid, plat),
    });
}

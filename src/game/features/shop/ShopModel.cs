namespace module.shop;

/// <summary>
/// Sends the requests of the tavern and the challenge shops. A refusal shows its tip and calls nothing back; the
/// replies that change the player are merged first, with their gains and costs floating up. It keeps nothing itself.
/// </summary>
public sealed class ShopModel : Model
{
    public void GetShopTabInfo(int shopId, int tabId, Action<Down.ShopTabInfo>? done) =>
        conn.Request<Down.ShopTabInfo>(
            CMD.ShopTabInfo, new Up.ShopTabInfo { ShopId = shopId, TabId = tabId }, reply => done?.Invoke(reply));

    /// <param name="isExchangeSub">1 when the player has agreed to pay a shortage of the price with its exchange.</param>
    /// <param name="isShowAwardPanel">Whether the gains are shown in the award pop-up as well.</param>
    public void SendBuyShopGoods(
        int goodId, int buyNum, int isExchangeSub, bool isShowAwardPanel, Action<Down.BuyShopGoods>? done)
    {
        var request = new Up.BuyShopGoods { GoodsId = goodId, BuyNum = buyNum, ExchangeSubs = isExchangeSub };
        AwardRequest.Send<Down.BuyShopGoods>(request, (reply, award) =>
        {
            done?.Invoke(reply);
            if (isShowAwardPanel)
                GetAwardPanel.Show(new GetAwardPanelData { _awardVo = award, titleDes = C.c("购买成功") });
        });
    }

    public void SendHeartToCaptain(int captainId, int itemId, int useNum, Action<Down.AttractCaptain>? done)
    {
        var request = new Up.AttractCaptain { CaptainId = captainId, ItemId = itemId, UseNum = useNum };
        AwardRequest.Send<Down.AttractCaptain>(request, (reply, _) => done?.Invoke(reply));
    }

    public void SendRecruitCaptain(int captainId, Action<Down.RecruitCaptain>? done) =>
        AwardRequest.Send<Down.RecruitCaptain>(
            new Up.RecruitCaptain { CaptainId = captainId }, (reply, _) => done?.Invoke(reply));

    public void SendTavernTabRed(Action<Down.TavernUI>? done) =>
        conn.Request<Down.TavernUI>(CMD.TavernUI, new Up.TavernUI(), reply => done?.Invoke(reply));
}

namespace managers;

// Finds the city where the cargo sells best, and sends the fleet there.
public sealed partial class PlayerProxy
{
    /// <summary>Asks what the cargo would earn in each big city.</summary>
    /// <param name="trySale">1 when an attempt to sell here has just found nothing to sell.</param>
    /// <param name="needJump">1 to set off for the best market.</param>
    /// <param name="done">Gets the quotation.</param>
    public void SendGetCityProfit(int trySale, int needJump, Action<Down.SalesQuotation>? done = null) =>
        conn.Request<Down.SalesQuotation>(CMD.SalesQuotation, new Up.SalesQuotation(), quotation =>
        {
            done?.Invoke(quotation);
            if (needJump == 1)
                OpenJumpG(trySale, quotation);
        });

    /// <summary>Sets off for the market of the big city that suits the cargo, if there is one.</summary>
    public void OpenJumpG(int isTrySale, Down.SalesQuotation quotation)
    {
        if (ChooseMarket(isTrySale, quotation) is not { } cityId)
            return;

        var mapId = MapData.GetCityById(cityId)?.Belongmap ?? 0;
        JumpUtil.StartJumpForTrade(new JumpToData(JumpType.市场, cityId, 0, 0), mapId);
    }

    private static int? ChooseMarket(int isTrySale, Down.SalesQuotation quotation)
    {
        if (quotation.CityList.Count > 0)
            return quotation.CityList.Where(city => city.CityMargin > 0).MaxBy(city => city.CityMargin)?.CityId;

        if (isTrySale == 1)
            return FirstBigCityBut(Proxies.map.curCityId);

        var near = MapData.GetBigCityByMapId(Proxies.map.curSceneId)
            ?? MapData.GetBigCityByMapId(JumpUtil.GetNearlyTransferMapId());
        if (near is null)
            return null;

        // A city does not buy its own goods back.
        var hasGoodsFromElsewhere = Proxies.ship.GetFleetShipList(TradeFleet).Any(seated =>
            seated.ship.GoodsId != 0
            && TradeData.GetGoodsById(seated.ship.GoodsId) is { } goods
            && goods.City != near.Id);
        if (hasGoodsFromElsewhere)
            return near.Id;

        return FirstBigCityBut(near.Id);
    }

    private static int? FirstBigCityBut(int cityId) =>
        MapData.GetAllBigCity().FirstOrDefault(city => city.Id != cityId)?.Id;
}

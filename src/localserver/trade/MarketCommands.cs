namespace Lanfan.LocalServer;

/// <summary>Tells what the market of a city trades.</summary>
internal static class MarketCommands
{
    /// <summary>The status of goods that a market trades from the start.</summary>
    private const int Unlocked = 2;

    /// <summary>The goods of the city, each at its first level, in table order.</summary>
    [Command]
    public static Down.CityMarket Market(Up.CityMarket request, World world)
    {
        var tables = world.Tables;
        var city = tables.VxCity.GetOrDefault(request.CityId) ?? throw new Refusal(Status.BadRequest);
        var goods = tables.VxGoods.DataList
            .Where(row => row.City == city.Id)
            .GroupBy(row => row.Id)
            .Select(levels => levels.MinBy(row => row.Level)!);
        return new Down.CityMarket
        {
            CityId = city.Id,
            GoodsList = { goods.Select(row => new Down.GoodsInfo { GoodsId = row.Realid, Status = Unlocked }) },
        };
    }
}

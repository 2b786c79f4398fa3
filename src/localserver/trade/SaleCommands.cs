using processData;

namespace Lanfan.LocalServer;

/// <summary>Sells the trade fleet's cargo in a big city, and tells where it would sell best.</summary>
internal static class SaleCommands
{
    [Command]
    public static Down.SellGoods Sell(Up.SellGoods request, Role role, World world)
    {
        var city = role.PortOfCall ?? throw new Refusal(TradeStatus.NothingSellsHere);
        var ships = role.Fleet(FleetType.Trade).Where(ship => role.Appraise(ship, city) is not null).ToList();
        Refusal.If(ships.Count == 0, TradeStatus.NothingSellsHere);

        // The captains' skills are tried only once the sale goes ahead, so that a refusal costs no luck.
        var reply = new Down.SellGoods();
        var sales = new List<(OwnedShip ship, Down.ShipTransaction? sale)>();
        foreach (var ship in ships)
        {
            var firing = role.FireOnSale(ship);
            if (firing.Announcement is { } fired)
                reply.EffectActList.Add(fired);

            sales.Add((ship, role.Appraise(ship, city, firing.Total)));
        }

        foreach (var (ship, sale) in sales)
        {
            sale!.SeatId = Array.IndexOf(role.Harbour.Seats(FleetType.Trade), ship.Id) + 1;
            reply.ShipList.Add(sale);
            reply.TotalCargoNum += ship.GoodsNum + ship.ExtraGoodsNum;
            reply.TotalMargin += sale.Margin;
            ship.GoodsId = 0;
            ship.GoodsNum = 0;
            ship.ExtraGoodsNum = 0;
            ship.GoodsPaid = 0;
        }

        // The purse gets back what the cargo cost, and the profit on top. The orders of the city add their bonus to
        // the profit when told of the sale, so the experience is reckoned after them, once, from the whole profit. It
        // stops at the most that it counts, as a sale is not refused for the experience that comes with it.
        var takings = sales.Sum(entry => entry.sale!.BasePurchasePrice + entry.sale.Margin);
        role.Gain(Amount.Coin(MoneyId.Silver, Math.Max(0, takings)));
        role.Raise(new CargoSold(city.Id, reply));
        var room = (long)int.MaxValue - role.Profile.Exp;
        role.Gain(Amount.Exp(Math.Min(Markets.ExpFor(reply.TotalMargin), room)));
        return reply;
    }

    /// <summary>The big cities where the cargo earns something, the best first.</summary>
    [Command]
    public static Down.SalesQuotation Quote(Up.SalesQuotation request, Role role, World world) => new()
    {
        CityList =
        {
            world.Tables.VxCity.DataList
                .Select(city => new Down.SalesCityInfo { CityId = city.Id, CityMargin = role.MarginIn(city) })
                .Where(quote => quote.CityMargin > 0)
                .OrderByDescending(quote => quote.CityMargin),
        },
    };
}

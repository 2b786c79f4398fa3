namespace Lanfan.LocalServer;

/// <summary>
/// Tells a market which of the role's open orders take each of its goods, for the order bonus on its cards. An order of
/// the goods' own city is left out, as goods never sell where they are made.
/// </summary>
internal static class MarketOrders
{
    [On]
    public static void Add(Replying replying, Role role)
    {
        if (replying.Reply is not Down.CityMarket market)
            return;

        var orders = role.AllBoards().SelectMany(role.OrdersOn).Select(entry => entry.order).ToList();
        foreach (var info in market.GoodsList)
        {
            if (role.World.Tables.VxGoods.GetOrDefault(info.GoodsId) is { } goods)
                info.IndentIdList.Add(orders.Where(order => order.City != goods.City && Orders.Takes(order, goods)).Select(order => order.Id));
        }
    }
}

using cfg;
using processData;

namespace Lanfan.LocalServer;

/// <summary>
/// What the orders of a city make of a sale there: a bonus on the goods that they take, progress towards their amounts,
/// and, for each order filled, its rewards while the slot has some left today and a new order in its place. The bonus
/// is paid in silver here; the sale reckons its experience from the whole profit afterwards.
/// </summary>
internal static class OrderProgress
{
    [On]
    public static void Sold(CargoSold sold, Role role, World world)
    {
        if (!world.Tables.VxIndentLattice.DataList.Any(row => row.City == sold.CityId))
            return;

        var board = role.BoardOf(sold.CityId);
        var orders = role.OrdersOn(board).ToList();
        long extra = 0;
        foreach (var sale in sold.Reply.ShipList)
        {
            if (world.Tables.VxGoods.GetOrDefault(sale.CargoId) is not { } goods)
                continue;

            var taking = orders.Where(entry => Orders.Takes(entry.order, goods)).ToList();
            if (taking.Count == 0)
                continue;

            sale.IndentAddition = taking.Sum(entry => entry.order.Profitadd);
            var bonus = Markets.MarginOf(sale) - sale.Margin;
            sale.Margin += bonus;
            extra += bonus;
            foreach (var (slot, _) in taking)
                slot.Progress += sale.CargoNum + sale.ExtraCargoNum;
        }

        foreach (var (slot, order) in orders.Where(entry => entry.slot.Progress >= entry.order.Num))
            sold.Reply.LatticeUpdate.Add(Complete(role, board, slot, order));

        if (extra <= 0)
            return;

        sold.Reply.TotalMargin += extra;
        sold.Reply.IndentAddition = (int)Math.Min(int.MaxValue, extra);
        role.Gain(Amount.Coin(MoneyId.Silver, extra));
    }

    private static Down.LatticeFin Complete(Role role, CityBoard board, BoardSlot slot, Indent order)
    {
        var row = role.World.Tables.VxIndentLattice.Get(slot.LatticeId);
        if (slot.Rewarded < row.Rewardsnum)
        {
            role.Gain(order.Rewards);
            slot.Rewarded++;
        }

        board.Completed++;
        var fin = new Down.LatticeFin
        {
            LatticeId = slot.LatticeId,
            RewardsNum = slot.Rewarded,
            IndentId = order.Id,
            GoodsLevel = order.Needgoods.Params3,
            GoodsRealId = SingleGoodsOf(role, order),
        };
        role.Replace(board, slot);
        var next = role.World.Tables.VxIndent.Get(slot.IndentId);
        fin.NextIndentId = next.Id;
        fin.NextGoodsLevel = next.Needgoods.Params3;
        fin.NextGoodsRealId = SingleGoodsOf(role, next);
        return fin;
    }

    /// <summary>The goods of an order that takes one kind, at the role's level; 0 for an order of several.</summary>
    private static int SingleGoodsOf(Role role, Indent order) =>
        Orders.KindsOf(order) is [var kind] && role.World.LevelOf(kind, 1) is not null ? role.RowOf(kind).Realid : 0;
}

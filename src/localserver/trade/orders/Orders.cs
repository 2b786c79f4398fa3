using cfg;
using Messages;

namespace Lanfan.LocalServer;

/// <summary>
/// The rules of the order boards: which slots a city has and when they open, which orders stand in them, what goods they
/// take, and how a slot's order is replaced.
/// </summary>
public static class Orders
{
    private const int AtLevel = 1;
    private const int CompletedHere = 2;
    private const int OfKinds = 1;

    extension(Role role)
    {
        /// <summary>The board of a city as it stands today, with newly opened slots filled.</summary>
        public CityBoard BoardOf(int cityId)
        {
            var tables = role.World.Tables;
            var boards = role.State<OrderBoards>().Cities;
            if (!boards.TryGetValue(cityId, out var board))
                boards[cityId] = board = new CityBoard { Day = role.World.Today };

            // The tables may have changed since the board was stored.
            board.Slots.RemoveAll(slot => tables.VxIndentLattice.GetOrDefault(slot.LatticeId) is null);
            foreach (var row in SlotsOf(tables, cityId).Where(row => board.Slots.All(slot => slot.LatticeId != row.Id)))
                board.Slots.Add(new BoardSlot { LatticeId = row.Id });

            if (board.Day != role.World.Today)
            {
                board.Day = role.World.Today;
                foreach (var slot in board.Slots)
                    (slot.FreeRefreshes, slot.PaidRefreshes, slot.Rewarded) = (0, 0, 0);
            }

            var missing = board.Slots.Where(slot => tables.VxIndent.GetOrDefault(slot.IndentId) is null);
            foreach (var slot in missing.Where(slot => role.IsOpen(board, slot)).ToList())
                slot.IndentId = role.FirstOrderOf(board, slot);

            return board;
        }

        /// <summary>The boards of every city that has slots.</summary>
        public IEnumerable<CityBoard> AllBoards() => role.World.Tables.VxIndentLattice.DataList
            .Select(row => row.City)
            .Distinct()
            .Select(role.BoardOf);

        public bool IsOpen(CityBoard board, BoardSlot slot) =>
            role.World.Tables.VxIndentLattice.GetOrDefault(slot.LatticeId) is { } row
            && row.Unlock.All(condition => role.Meets(board, condition));

        /// <summary>The slot as the board shows it.</summary>
        public Down.LatticeInfo Describe(CityBoard board, BoardSlot slot)
        {
            var row = role.World.Tables.VxIndentLattice.Get(slot.LatticeId);
            var open = role.IsOpen(board, slot);
            var info = new Down.LatticeInfo
            {
                LatticeId = slot.LatticeId,
                Status = open ? OrderSlotStatus.Open : OrderSlotStatus.Locked,
                UnlockStatus = { row.Unlock.Select(condition => role.Meets(board, condition) ? OrderSlotStatus.Met : OrderSlotStatus.NotMet) },
                FreeRefreshNum = slot.FreeRefreshes,
                MoneyRefreshNum = slot.PaidRefreshes,
                RewardsNum = slot.Rewarded,
            };
            if (!open || role.World.Tables.VxIndent.GetOrDefault(slot.IndentId) is not { } order)
                return info;

            info.IndentId = order.Id;
            info.IndentProgress = slot.Progress;
            info.GoodsLevel = order.Needgoods.Params3;
            info.GoodsList.Add(role.GoodsOf(board, order));
            return info;
        }

        /// <summary>The open orders of a board.</summary>
        public IEnumerable<(BoardSlot slot, Indent order)> OrdersOn(CityBoard board) => board.Slots
            .Where(slot => role.IsOpen(board, slot))
            .Select(slot => (slot, order: role.World.Tables.VxIndent.GetOrDefault(slot.IndentId)))
            .Where(entry => entry.order is not null)
            .Select(entry => (entry.slot, entry.order!));

        /// <summary>
        /// Puts another order of the city in the slot, one that no other slot holds if there is such, drawn by weight;
        /// a raise may weigh some orders more, in ten-thousandths.
        /// </summary>
        public Indent? Replace(CityBoard board, BoardSlot slot, Func<Indent, int>? raise = null)
        {
            var tables = role.World.Tables;
            var cityId = tables.VxIndentLattice.Get(slot.LatticeId).City;
            var held = board.Slots.Select(other => other.IndentId).ToHashSet();
            var orders = tables.VxIndent.DataList.Where(order => order.City == cityId).ToList();
            var candidates = orders.Where(order => !held.Contains(order.Id)).ToList();
            if (candidates.Count == 0)
                candidates = [.. orders.Where(order => order.Id != slot.IndentId)];

            var drawn = candidates.Count > 0 ? Draw(role.World.Random, candidates, raise) : null;
            if (drawn is not null)
                slot.IndentId = drawn.Id;

            slot.Progress = 0;
            return drawn;
        }

        /// <summary>The goods that an order takes, as the role sees them, with the orders of the board that take them too.</summary>
        private IEnumerable<Down.GoodsInfo> GoodsOf(CityBoard board, Indent order)
        {
            var city = role.World.Tables.VxCity.Get(order.City);
            var onBoard = role.OrdersOn(board).ToList();
            foreach (var kind in KindsOf(order))
            {
                if (role.World.LevelOf(kind, 1) is null)
                    continue;

                var row = role.RowOf(kind);
                var info = role.Describe(row);
                info.IndentIdList.Add(onBoard.Where(entry => Takes(entry.order, row)).Select(entry => entry.order.Id));
                info.ActualProfit = (int)Markets.UnitProfit(row, city, order.Profitadd);
                yield return info;
            }
        }

        private bool Meets(CityBoard board, UnlockBean condition) => condition.Type switch
        {
            AtLevel => role.Level >= condition.Param1,
            CompletedHere => board.Completed >= condition.Param1,
            _ => false,
        };

        private int FirstOrderOf(CityBoard board, BoardSlot slot)
        {
            var row = role.World.Tables.VxIndentLattice.Get(slot.LatticeId);
            var first = role.World.Tables.VxIndent.DataList
                .FirstOrDefault(order => order.City == row.City && order.Lattice == row.Lattice);
            if (first is not null)
                return first.Id;

            role.Replace(board, slot);
            return slot.IndentId;
        }
    }

    /// <summary>Whether an order takes goods of this kind and level.</summary>
    public static bool Takes(Indent order, Goods goods) =>
        KindsOf(order).Contains(goods.Id) && goods.Level >= order.Needgoods.Params3;

    public static IReadOnlyList<int> KindsOf(Indent order) =>
        order.Needgoods.Type == OfKinds ? order.Needgoods.Params1 : [];

    private static IEnumerable<IndentLattice> SlotsOf(Tables tables, int cityId) =>
        tables.VxIndentLattice.DataList.Where(row => row.City == cityId).OrderBy(row => row.Lattice);

    private static Indent Draw(Random random, List<Indent> orders, Func<Indent, int>? raise)
    {
        // Without a raise the weights are drawn as they stand; with one, in ten-thousandths of them.
        long WeightOf(Indent order) => raise is null
            ? Math.Max(1, order.Weight)
            : Math.Max(1, order.Weight) * (10_000L + Math.Max(0, raise(order)));

        var total = orders.Sum(WeightOf);
        var pick = total <= int.MaxValue ? random.Next((int)total) : random.NextInt64(total);
        foreach (var order in orders)
        {
            pick -= WeightOf(order);
            if (pick < 0)
                return order;
        }

        return orders[^1];
    }
}

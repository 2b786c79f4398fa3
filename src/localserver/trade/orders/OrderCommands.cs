using cfg;
using Messages;
using processData;

namespace Lanfan.LocalServer;

/// <summary>The order board of a big city, and replacing the order of one slot: free, then by item, then for money.</summary>
internal static class OrderCommands
{
    [Command]
    public static Down.CityLattice Board(Up.CityLattice request, Role role, World world)
    {
        var city = world.Tables.VxCity.GetOrDefault(request.CityId) ?? throw new Refusal(Status.BadRequest);
        Refusal.Unless(city.Type == CityType.BigCity, OrderStatus.NoBoardHere);
        return new() { CityId = city.Id, LatticeList = { SlotsOf(role, city.Id) } };
    }

    [Command]
    public static Down.RefreshLattice Refresh(Up.RefreshLattice request, Role role, World world)
    {
        var row = world.Tables.VxIndentLattice.GetOrDefault(request.LatticeId) ?? throw new Refusal(Status.BadRequest);
        var board = role.BoardOf(row.City);
        var slot = board.Slots.Single(slot => slot.LatticeId == row.Id);
        Refusal.Unless(role.IsOpen(board, slot), OrderStatus.SlotLocked);

        if (slot.FreeRefreshes < row.Freetime)
        {
            slot.FreeRefreshes++;
        }
        else if (row.Itemrefresh.Type != ItemTypeEnum.NULL && role.CanPay([row.Itemrefresh]))
        {
            role.Pay(row.Itemrefresh);
        }
        else
        {
            var cost = PaidCost(row, slot.PaidRefreshes);
            Refusal.Unless(
                request.MoneySubs == WireFlag.On && slot.PaidRefreshes < row.Manualtimes && cost is not null,
                OrderStatus.NoRefreshLeft);
            role.Pay(cost!, exchange: request.ExchangeSubs == WireFlag.On);
            slot.PaidRefreshes++;
        }

        // The captains' skills may favour the richer orders; they are announced when such an order comes up.
        var favour = role.FireForFleet(TradeSkills.FavourRichOrders, TradeSkillTimeEnum.船只刷新订单时);
        var drawn = role.Replace(board, slot, favour.Fired.Count > 0 ? order => RaiseFor(favour, order) : null);
        var reply = new Down.RefreshLattice { LatticeList = { SlotsOf(role, row.City) } };
        if (drawn is not null && RaiseFor(favour, drawn) > 0 && favour.Announcement is { } fired)
            reply.EffectActList.Add(fired);

        return reply;
    }

    /// <summary>What the fired skills add to an order's weight: those whose least quality the order reaches.</summary>
    private static int RaiseFor(TradeSkills.Firing favour, Indent order) => favour.Fired
        .Where(entry => entry.Effect.Useparam is [var least, ..] && order.Quality >= least)
        .Sum(entry => entry.Effect.EffectParam[0]);

    /// <summary>The price of the paid refresh that follows <paramref name="used"/> of them, or null past every bracket.</summary>
    public static TypeIdNumBean? PaidCost(IndentLattice row, int used)
    {
        var next = used + 1;
        var bracket = row.Refreshinterval.ToList().FindIndex(range => range.BottomTime <= next && next <= range.TopTime);
        return bracket >= 0 ? row.Manualrefresh.ElementAtOrDefault(bracket) : null;
    }

    private static IEnumerable<Down.LatticeInfo> SlotsOf(Role role, int cityId)
    {
        var board = role.BoardOf(cityId);
        return board.Slots.Select(slot => role.Describe(board, slot)).ToList();
    }
}

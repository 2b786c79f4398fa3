/*
 * Answers a role's market requests: listing a city's goods, unlocking a kind, raising it one level
 * at a time and buying units into a trade ship. The three that spend check the request against the
 * tables and the role first, and throw a Refusal before anything is paid or written. Unlock and
 * Upgrade record the level in the role's GoodsLevels, and Purchase refuses goods whose level is
 * still 0. Purchase also needs the fleet to be in the city that sells the goods, and changes the
 * load of a single ship.
 */
using cfg;
using processData;

namespace Lanfan.LocalServer;

/// <summary>The market of a city: its goods, their unlocking and raising, and buying into the trade fleet's holds.</summary>
internal static class MarketCommands
{
    [Command]
    public static Down.CityMarket Market(Up.CityMarket request, Role role, World world)
    {
        Refusal.Unless(world.Tables.VxCity.GetOrDefault(request.CityId) is not null, Status.BadRequest);
        return new() { CityId = request.CityId, GoodsList = { role.MarketOf(request.CityId) } };
    }

    [Command]
    public static Down.UnlockGoods Unlock(Up.UnlockGoods request, Role role, World world)
    {
        var row = world.Tables.VxGoods.GetOrDefault(request.GoodsId) ?? throw new Refusal(Status.BadRequest);
        Refusal.If(role.GoodsLevel(row.Id) > 0, TradeStatus.AlreadyUnlocked);
        var first = world.LevelOf(row.Id, 1)!;
        // The request cannot say whether the player agreed to an exchange; the client asks before it sends.
        role.Pay(Amount.ListOf(first.Levelcost), exchange: true);
        role.State<GoodsLevels>().Levels[row.Id] = 1;
        return new() { GoodsId = first.Realid, GoodsList = { role.Describe(first) } };
    }

    [Command]
    public static Down.UpgradeGoods Upgrade(Up.UpgradeGoods request, Role role, World world)
    {
        var row = world.Tables.VxGoods.GetOrDefault(request.GoodsId) ?? throw new Refusal(Status.BadRequest);
        var level = role.GoodsLevel(row.Id);
        Refusal.If(level == 0, TradeStatus.GoodsLocked);
        // The cost lies in the row of the level being reached, so a missing next row means that
        // the goods are at their highest level.
        var next = world.LevelOf(row.Id, level + 1) ?? throw new Refusal(TradeStatus.HighestLevel);
        role.Pay(Amount.ListOf(next.Levelcost), exchange: true);
        role.State<GoodsLevels>().Levels[row.Id] = next.Level;
        return new() { GoodsId = next.Realid, GoodsList = { role.Describe(next) } };
    }

    /// <summary>
    /// Fills one ship: the first of the trade fleet that carries the goods and has room, else the first empty one. It
    /// takes as much as it holds and the purse pays for.
    /// </summary>
    [Command]
    public static Down.PurchaseGoods Purchase(Up.PurchaseGoods request, Role role, World world)
    {
        var asked = world.Tables.VxGoods.GetOrDefault(request.GoodsId) ?? throw new Refusal(Status.BadRequest);
        var city = role.PortOfCall ?? throw new Refusal(TradeStatus.NotInThisCity);
        Refusal.Unless(asked.City == city.Id, TradeStatus.NotSoldHere);
        Refusal.If(role.GoodsLevel(asked.Id) == 0, TradeStatus.GoodsLocked);
        var goods = role.RowOf(asked.Id);

        var ships = role.Fleet(FleetType.Trade)
            .Select(ship => (ship, room: CapacityOf(role, ship) - ship.GoodsNum))
            .ToList();
        // Ships record the goods by Realid, not by the table's Id. When no ship matches, the
        // default tuple leaves target null, which leads to the search for an empty ship.
        var (target, room) = ships.FirstOrDefault(entry => entry.ship.GoodsId == goods.Realid && entry.room > 0);
        if (target is null)
            (target, room) = ships.FirstOrDefault(entry => entry.ship.GoodsNum < 1 && entry.room > 0);

        Refusal.If(target is null, TradeStatus.HoldsFull);
        var price = goods.Buyprice;

        // The captains' skills act on the ship that takes the goods: a lower price, and extra units beyond its hold.
        var cut = role.FireOn(target!, TradeSkills.LowerPrice, TradeSkillTimeEnum.船只买入货物时);
        var hold = role.FireOn(target!, TradeSkills.RaiseHold, TradeSkillTimeEnum.船只买入货物时);
        var kept = target!.GoodsId == goods.Realid ? target.ExtraGoodsNum : 0;
        // The skill total counts in ten-thousandths of the full capacity, less the extra units
        // already aboard: capacity 200 at 1500 gives 30, and with 10 kept, 20 more fit.
        var extraRoom = Math.Max(0, CapacityOf(role, target) * Math.Max(0, hold.Total) / 10_000 - kept);
        var affordable = TradeSkills.AffordableAt(price.Num, cut.Total, role.Count(price.Type, price.Id));
        var units = (int)Math.Min(room + extraRoom, affordable);
        Refusal.If(units < 1, TradeStatus.CannotAffordOne);

        // Uses the same cut as the affordable count above, so that the charge agrees with what the
        // purse was measured against.
        var cost = TradeSkills.Lowered(price.Num, cut.Total, units);
        role.Pay((Amount)price with { Num = cost });
        // An empty ship may still bear the figures of other goods; they must not count towards
        // this load.
        if (target.GoodsId != goods.Realid)
            (target.GoodsNum, target.ExtraGoodsNum, target.GoodsPaid) = (0, 0, 0);

        var carried = target.GoodsNum + target.ExtraGoodsNum;
        // With no paid total recorded, units already aboard are valued at today's unlowered price:
        // 5 units at 10 count as 50.
        var paidBefore = target.GoodsPaid > 0 ? target.GoodsPaid : (long)price.Num * carried;
        // The ordinary hold fills first: with room 50, buying 60 puts 50 in the hold and 10 in the
        // extra units.
        var intoHold = (int)Math.Min(units, room);
        target.GoodsId = goods.Realid;
        target.GoodsNum += intoHold;
        target.ExtraGoodsNum += units - intoHold;
        target.GoodsPaid = paidBefore + cost;

        var fired = new TradeSkills.Firing(target.Id);
        fired.Add(cut);
        // The hold skill is announced only if units went beyond the ordinary room.
        if (units > intoHold)
            fired.Add(hold);

        return new()
        {
            GoodsId = goods.Realid,
            EffectActList = { fired.Announcement is { } announced ? [announced] : [] },
            UpdateShipLoad = new()
            {
                ShipId = target.Id,
                GoodsId = target.GoodsId,
                GoodsNum = target.GoodsNum,
                MaxLoad = (int)CapacityOf(role, target),
                ExtraGoodsNum = target.ExtraGoodsNum,
            },
        };
    }

    /// <summary>
    /// A ship without a load attribute has capacity 0, so it has no room and is never chosen.
    /// </summary>
    private static long CapacityOf(Role role, OwnedShip ship) =>
        role.SheetOf(ship).Message.AttrList.FirstOrDefault(attr => attr.Id == AttrType.Load)?.Num ?? 0;
}

using cfg;
using Messages;
using processData;

namespace Lanfan.LocalServer;

/// <summary>The rules of the markets: what a city sells, what a role may do with it, and what cargo earns where.</summary>
public static class Markets
{
    /// <summary>Goods from another sea earn this share more profit in a big city, in ten-thousandths.</summary>
    private const int FarGoodsPremium = 3000;

    /// <summary>Each point of a ship's charm adds this many ten-thousandths to its profit.</summary>
    private const int ChargePerCharm = 10;

    /// <summary>Shares of profit are counted in ten-thousandths of the base profit.</summary>
    private const int Whole = 10_000;

    /// <summary>Experience of trade for each silver of profit, in thousandths.</summary>
    private const int ExpPerThousandSilver = 100;

    extension(Role role)
    {
        /// <summary>The city where the fleet lies, or null at sea.</summary>
        public City? PortOfCall => role.World.Tables.VxCity.GetOrDefault(role.Voyage.CityId);

        /// <summary>The level of a kind of goods that the role has, or 0 while it is locked.</summary>
        public int GoodsLevel(int kind)
        {
            var levels = role.State<GoodsLevels>().Levels;
            if (levels.TryGetValue(kind, out var level))
                return level;

            // The goods that cost nothing to unlock are open from the start.
            return role.World.Tables.VxGoods.DataList.Any(row => row.Id == kind && row.Level == 1 && row.Levelcost.Count == 0)
                ? 1
                : 0;
        }

        /// <summary>The row of a goods' present level, or of level 1 while it is locked.</summary>
        public Goods RowOf(int kind) => role.World.LevelOf(kind, Math.Max(1, role.GoodsLevel(kind)))!;

        /// <summary>The goods of a city's market as the role sees them.</summary>
        public IEnumerable<Down.GoodsInfo> MarketOf(int cityId) => role.World.KindsSoldIn(cityId)
            .Select(kind => role.Describe(role.RowOf(kind)));

        public Down.GoodsInfo Describe(Goods row)
        {
            var level = role.GoodsLevel(row.Id);
            var next = role.World.LevelOf(row.Id, level + 1);
            var status = level == 0
                ? (role.CanPay(row.Levelcost) ? GoodsStatus.Unlockable : GoodsStatus.Locked)
                : next is null ? GoodsStatus.AtTop
                : role.CanPay(next.Levelcost) ? GoodsStatus.Upgradable
                : GoodsStatus.Unlocked;
            return new() { GoodsId = row.Realid, Status = status };
        }

        /// <summary>
        /// What one ship's cargo would bring in a city, or null where it does not sell. Its profit is counted from what
        /// the cargo cost, so a lowered price shows in the base profit.
        /// </summary>
        /// <param name="skillAddition">The raise of profit by the skills that fired, in ten-thousandths.</param>
        public Down.ShipTransaction? Appraise(OwnedShip ship, City city, int skillAddition = 0)
        {
            var tables = role.World.Tables;
            if (ship.GoodsNum < 1 || tables.VxGoods.GetOrDefault(ship.GoodsId) is not { } goods)
                return null;

            if (city.Type != CityType.BigCity || goods.City == city.Id)
                return null;

            var premium = PremiumOf(goods, city);
            var units = (long)ship.GoodsNum + ship.ExtraGoodsNum;
            var listed = goods.Buyprice.Num * units;
            var purchase = ship.GoodsPaid > 0 ? ship.GoodsPaid : listed;
            var sale = goods.Sellprice.Num * units;
            var charm = role.SheetOf(ship).Message.AttrList.FirstOrDefault(attr => attr.Id == AttrType.Charm)?.Num ?? 0;
            var shipAddition = (int)Math.Clamp(charm * ChargePerCharm, int.MinValue, int.MaxValue);

            // A cargo that no purse could hold is refused rather than counted wrong.
            var margin = Raised(sale - purchase, (long)shipAddition + premium + skillAddition);
            Refusal.If(
                purchase is < 0 or > int.MaxValue || sale is < 0 or > int.MaxValue || Int128.Abs(margin) > int.MaxValue,
                TradeStatus.PriceTooLarge);
            return new()
            {
                ShipId = ship.Id,
                ShipConfigId = ship.ConfigId,
                CargoId = goods.Realid,
                CargoNum = ship.GoodsNum,
                ExtraCargoNum = ship.ExtraGoodsNum,
                BasePurchasePrice = (int)purchase,
                EffectPurchasePrice = (int)Math.Clamp(listed - purchase, 0, int.MaxValue),
                FinalPurchasePrice = (int)purchase,
                BaseSalePrice = (int)sale,
                FinalSalePrice = (int)sale,
                ShipAddition = shipAddition,
                EffectAddition = skillAddition,
                OtherAddition = premium,
                Margin = (long)margin,
                LeftCargoNum = 0,
            };
        }

        /// <summary>What the whole cargo of the trade fleet would earn in a city.</summary>
        public long MarginIn(City city) => role.Fleet(FleetType.Trade)
            .Select(ship => role.Appraise(ship, city)?.Margin ?? 0)
            .Sum();
    }

    /// <summary>
    /// A ship's profit from its base profit and all its bonuses, added up before the one rounding down, so that it is
    /// what the sale's card works out to by hand.
    /// </summary>
    public static long MarginOf(Down.ShipTransaction sale) => (long)Raised(
        (long)sale.BaseSalePrice - sale.BasePurchasePrice,
        (long)sale.ShipAddition + sale.IndentAddition + sale.EffectAddition + sale.OtherAddition);

    /// <summary>What one unit earns in a big city with a bonus in ten-thousandths, before the ship's own.</summary>
    public static long UnitProfit(Goods goods, City city, int bonus) =>
        (long)Raised((long)goods.Sellprice.Num - goods.Buyprice.Num, (long)PremiumOf(goods, city) + bonus);

    /// <summary>
    /// A base profit raised by a sum of shares in ten-thousandths, rounded once towards zero. Every profit of a sale is
    /// counted by it, so that the card, the sale and the orders' bonus agree.
    /// </summary>
    private static Int128 Raised(long baseProfit, long raise) => (Int128)baseProfit * (Whole + raise) / Whole;

    /// <summary>Goods from another sea earn more in a big city.</summary>
    private static int PremiumOf(Goods goods, City city) => goods.Map == city.Belongmap ? 0 : FarGoodsPremium;

    /// <summary>Trade experience for a sale's profit.</summary>
    public static long ExpFor(long margin) => Math.Max(0, margin * ExpPerThousandSilver / 1000);

    public static Goods? LevelOf(this World world, int kind, int level) =>
        world.Tables.VxGoods.DataList.FirstOrDefault(row => row.Id == kind && row.Level == level);

    private static IEnumerable<int> KindsSoldIn(this World world, int cityId) => world.Tables.VxGoods.DataList
        .Where(row => row.City == cityId)
        .Select(row => row.Id)
        .Distinct();
}

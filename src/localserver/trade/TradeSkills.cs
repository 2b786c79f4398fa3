using cfg;

namespace Lanfan.LocalServer;

/// <summary>
/// The trade skills of the trade fleet's ships, above all those of the captains aboard them. Each effect names its kind
/// (<c>Effect</c>), the moment at which it acts (<c>Usetime</c>), whom it acts on (<c>Useobject</c>: its own ship, or the
/// other ships of its fleet too), and in <c>EffectParam</c> its value in ten-thousandths and, if it is a matter of luck,
/// its odds in ten-thousandths; without odds it always acts.
/// </summary>
public static class TradeSkills
{
    /// <summary>Raises the profit of a sale.</summary>
    public const int RaiseProfit = 1;

    /// <summary>Lets a ship take more goods than its hold on a purchase, a share of its hold, as extra units.</summary>
    public const int RaiseHold = 2;

    /// <summary>Lowers the price of a purchase.</summary>
    public const int LowerPrice = 3;

    /// <summary>Raises the profit of a sale of goods whose category <c>Useparam</c> names.</summary>
    public const int RaiseProfitOfGoods = 4;

    /// <summary>Raises the speed at which the trade fleet sails; its moment is <c>无时态</c>, always.</summary>
    public const int RaiseSpeed = 5;

    /// <summary>
    /// Raises the weight of the orders of at least the quality that <c>Useparam</c> names when an order is refreshed.
    /// </summary>
    public const int FavourRichOrders = 6;

    /// <summary>Fired skills of this kind are announced in the chat.</summary>
    private const int Announced = 1;

    private const int Certain = 10_000;

    /// <summary>
    /// The effects of a kind that fire at a moment on one ship of the trade fleet: those of its own skills that act on
    /// itself, and those of the other ships' skills that act on their fleet.
    /// </summary>
    public static Firing FireOn(
        this Role role, OwnedShip ship, int kind, TradeSkillTimeEnum moment, Func<TradeEffect, bool>? applies = null)
    {
        var firing = new Firing(ship.Id);
        foreach (var other in role.Fleet(FleetType.Trade).Where(other => other.Id != ship.Id).Prepend(ship))
        {
            var camp = other.Id == ship.Id ? SkillCampEnum.自己 : SkillCampEnum.友方_不包含自己;
            foreach (var (skill, effect) in role.EffectsOf(other, kind, moment))
            {
                if (effect.Useobject.Contains(camp) && (applies?.Invoke(effect) ?? true))
                    firing.Try(role.World.Random, skill, effect);
            }
        }

        return firing;
    }

    /// <summary>The effects of a kind that fire at a moment for the trade fleet as a whole, whomever they act on.</summary>
    public static Firing FireForFleet(
        this Role role, int kind, TradeSkillTimeEnum moment, Func<TradeEffect, bool>? applies = null)
    {
        var firing = new Firing(0);
        foreach (var ship in role.Fleet(FleetType.Trade))
        {
            foreach (var (skill, effect) in role.EffectsOf(ship, kind, moment))
            {
                if (applies?.Invoke(effect) ?? true)
                    firing.Try(role.World.Random, skill, effect);
            }
        }

        return firing;
    }

    /// <summary>
    /// The skills that raise one ship's profit on a sale: its own that raise any profit, and those of its fleet that
    /// raise the profit of its goods' category.
    /// </summary>
    public static Firing FireOnSale(this Role role, OwnedShip ship)
    {
        var firing = role.FireOn(ship, RaiseProfit, TradeSkillTimeEnum.船只卖出货物时);
        if (role.World.Tables.VxGoods.GetOrDefault(ship.GoodsId) is { } goods)
        {
            var category = (int)goods.Type;
            var moment = TradeSkillTimeEnum.船只卖出货物时;
            firing.Add(role.FireOn(ship, RaiseProfitOfGoods, moment, effect => effect.Useparam.Contains(category)));
        }

        return firing;
    }

    /// <summary>The speed at which the fleet at sea sails: the trade fleet's skills raise it.</summary>
    public static int SailingSpeed(this Role role)
    {
        if (role.Harbour.FleetAtSea != FleetType.Trade)
            return SeaCourse.Speed;

        var raise = role.FireForFleet(RaiseSpeed, TradeSkillTimeEnum.无时态).Total;
        return (int)Math.Clamp((long)SeaCourse.Speed * (Certain + raise) / Certain, 1, int.MaxValue);
    }

    /// <summary>
    /// What some units cost at a unit price lowered by a share in ten-thousandths: the whole is rounded up, so that a
    /// cheap goods still comes cheaper by the dozen, and nothing that has a price comes free.
    /// </summary>
    public static long Lowered(int price, int cut, long units)
    {
        var listed = (long)Math.Max(0, price) * units;
        if (cut <= 0 || listed == 0)
            return listed;

        var share = Certain - Math.Min(cut, Certain);
        return Math.Max(1, (long)(((Int128)listed * share + Certain - 1) / Certain));
    }

    /// <summary>The most units that a purse pays for at a lowered price.</summary>
    public static long AffordableAt(int price, int cut, long purse)
    {
        if (price <= 0)
            return long.MaxValue;

        var share = Certain - Math.Clamp(cut, 0, Certain);
        var units = share == 0 ? purse : (long)Int128.Min((Int128)purse * Certain / ((long)price * share), long.MaxValue);
        while (units > 0 && Lowered(price, cut, units) > purse)
            units--;

        return units;
    }

    private static IEnumerable<(TradeSkill Skill, TradeEffect Effect)> EffectsOf(
        this Role role, OwnedShip ship, int kind, TradeSkillTimeEnum moment)
    {
        var tables = role.World.Tables;
        var skills = role.SheetOf(ship).Skills.Distinct().Select(tables.VxTradeSkill.GetOrDefault).OfType<TradeSkill>();
        foreach (var skill in skills)
        {
            foreach (var effect in skill.TradeEffect.Select(tables.VxTradeEffect.GetOrDefault).OfType<TradeEffect>())
            {
                if (effect.Effect == kind && effect.Usetime.Contains(moment))
                    yield return (skill, effect);
            }
        }
    }

    /// <summary>The effects that fired, and the value that they add up to.</summary>
    public sealed class Firing(ulong shipId)
    {
        private readonly List<(TradeSkill Skill, TradeEffect Effect)> fired = [];

        /// <summary>The sum of the values of the effects that fired, in ten-thousandths.</summary>
        public int Total { get; private set; }

        public IReadOnlyList<(TradeSkill Skill, TradeEffect Effect)> Fired => fired;

        /// <summary>The fired effects as a reply announces them, or null when none fired.</summary>
        public Down.TradeATInfo? Announcement => fired.Count == 0
            ? null
            : new Down.TradeATInfo
            {
                ShipId = shipId,
                InfoType = Announced,
                DataNum = Total,
                EffectSkillId =
                {
                    fired.Select(entry => new Down.EffectSkillId
                    {
                        EffectId = entry.Effect.Id,
                        SkillId = entry.Skill.Realid,
                    }),
                },
            };

        /// <summary>Takes in what fired in another firing for the same ship.</summary>
        public void Add(Firing other)
        {
            foreach (var (skill, effect) in other.fired)
                Keep(skill, effect);
        }

        internal void Try(Random random, TradeSkill skill, TradeEffect effect)
        {
            switch (effect.EffectParam)
            {
                case [_]:
                    break;
                case [_, var odds] when random.Next(Certain) < odds:
                    break;
                default:
                    return;
            }

            Keep(skill, effect);
        }

        private void Keep(TradeSkill skill, TradeEffect effect)
        {
            Total = (int)Math.Clamp((long)Total + effect.EffectParam[0], int.MinValue, int.MaxValue);
            fired.Add((skill, effect));
        }
    }
}

using cfg;

namespace Lanfan.LocalServer;

/// <summary>
/// The trade skills of a ship, above all those of the captains aboard it, that take effect when it sells. An effect
/// of kind <see cref="RaiseProfit"/> fires with its odds and then raises the ship's profit.
/// </summary>
public static class TradeSkills
{
    /// <summary>Its <c>EffectParam</c> holds the raise of the profit and the odds of firing, in ten-thousandths.</summary>
    public const int RaiseProfit = 1;

    /// <summary>Fired skills of this kind are announced in the chat.</summary>
    private const int Announced = 1;

    private const int Certain = 10_000;

    /// <summary>The skills that fire on one ship's sale, and the raise of profit that they add up to.</summary>
    public static (int Addition, Down.TradeATInfo? Fired) FireOnSale(this Role role, OwnedShip ship)
    {
        var tables = role.World.Tables;
        var fired = new Down.TradeATInfo { ShipId = ship.Id, InfoType = Announced };
        var addition = 0;
        foreach (var skill in role.SheetOf(ship).Skills.Distinct().Select(tables.VxTradeSkill.GetOrDefault).OfType<TradeSkill>())
        {
            foreach (var effect in skill.TradeEffect.Select(tables.VxTradeEffect.GetOrDefault).OfType<TradeEffect>())
            {
                if (effect.Effect != RaiseProfit || !effect.Usetime.Contains(TradeSkillTimeEnum.船只卖出货物时))
                    continue;

                if (effect.EffectParam is not [var raise, var odds] || role.World.Random.Next(Certain) >= odds)
                    continue;

                addition += raise;
                fired.EffectSkillId.Add(new Down.EffectSkillId { EffectId = effect.Id, SkillId = skill.Realid });
            }
        }

        fired.DataNum = addition;
        return (addition, fired.EffectSkillId.Count > 0 ? fired : null);
    }
}

/*
 * Checks the links from trade skills to effects and from effects to effect types, and the shape of
 * each effect's data. The two loops are independent, so an effect is checked even when no skill
 * names it.
 */
using cfg;

namespace Lanfan.Content;

/// <summary>What the server takes for granted about the captains' trade skills and their effects.</summary>
internal static class TradeSkillRules
{
    public static void Check(RowChecker check)
    {
        var tables = check.Tables;
        foreach (var skill in tables.VxTradeSkill.DataList)
        {
            // A skill whose description promises something must have an effect that the server applies.
            check.Require(skill.TradeEffect.Count > 0, skill, nameof(skill.TradeEffect), "a trade skill needs an effect.");
            // Ids are looked up as they stand, so 0 is no way to write "no effect" unless a row
            // has that id.
            foreach (var id in skill.TradeEffect)
            {
                var exists = tables.VxTradeEffect.DataMap.ContainsKey(id);
                check.Require(exists, skill, nameof(skill.TradeEffect), $"there is no TradeEffect {id}.");
            }
        }

        foreach (var effect in tables.VxTradeEffect.DataList)
        {
            var kind = tables.VxTradeEffectType.DataMap.ContainsKey(effect.Effect);
            check.Require(kind, effect, nameof(effect.Effect), $"there is no TradeEffectType {effect.Effect}.");
            check.Require(effect.Usetime.Count > 0, effect, nameof(effect.Usetime), "it needs the moment at which it acts.");
            check.Require(effect.Useobject.Count > 0, effect, nameof(effect.Useobject), "it needs the ships it acts on.");
            // One number is a value that needs no odds; a second must lie within 1 to 10000. So
            // [50] and [50, 2500] pass, while an empty list, [50, 0] and three numbers fail.
            var shape = effect.EffectParam is [_] or [_, >= 1 and <= 10_000];
            check.Require(
                shape,
                effect,
                nameof(effect.EffectParam),
                "it needs its value, and its odds (1 to 10000) if it is a matter of luck.");
        }
    }
}

using cfg;

namespace Lanfan.Content;

/// <summary>
/// A recharge activity's tiers are told apart by their thresholds, which a claim names; the sets of a tier are told
/// apart by their numbers, from 1, since 0 stands for no choice; a payback needs its currency and share.
/// </summary>
internal static class RechargeRules
{
    private const int Payback = 3;

    public static void Check(RowChecker check)
    {
        var tables = check.ServerTables;
        foreach (var act in tables.VxIapRechAct.DataList)
        {
            var tiers = tables.VxIapRechTier.DataList.Where(tier => tier.Act == act.Id).ToList();
            if (act.Type == Payback)
            {
                check.Require(act.MoneyId > 0 && act.Odds > 0, act, nameof(act.Odds), "a payback needs a MoneyId and Odds.");
                check.Require(tiers.Count == 0, act, nameof(act.Type), "a payback has no IapRechTier rows.");
                continue;
            }

            foreach (var tier in tiers)
            {
                check.Require(tier.Num > 0, tier, nameof(tier.Num), "a threshold is above 0.");
                check.Require(
                    tiers.Count(other => other.Num == tier.Num) == 1,
                    tier,
                    nameof(tier.Num),
                    $"IapRechAct {act.Id} has another tier of {tier.Num}.");
                var numbers = tier.Picks.Select(set => set.PickIndex).ToList();
                check.Require(
                    numbers.All(number => number >= 1) && numbers.Distinct().Count() == numbers.Count,
                    tier,
                    nameof(tier.Picks),
                    "the sets are numbered from 1, each once.");
            }
        }
    }
}

using cfg;
using Messages;
using processData;

namespace Lanfan.LocalServer;

/// <summary>What every paid order brings besides its product: VIP score and levels, its record, the first recharge.</summary>
internal static class Recharges
{
    /// <summary>A fee counts this many hundredths of the currency to one point of VIP score, a gold recharged.</summary>

    /// <summary>The VIP score that a paid order brings.</summary>
    public static long ScoreOf(PayOrder order) => order.Fee / RechargeGold.CentsPerGold;

    public static void Add(Role role, PayOrder order)
    {
        var gold = ScoreOf(order);
        role.Gain(Amount.Coin(MoneyId.VipScore, gold));
        VipCommands.Raise(role);

        var records = role.State<RechargeRecords>();
        records.TotalGold += gold;
        records.Entries.Add(new RechargeEntry
        {
            Time = role.World.Now,
            Kind = order.Kind,
            ProductId = order.ProductId,
            PayChan = order.PayChan,
            Fee = order.Fee,
            Gold = gold,
        });

        var first = role.State<FirstRecharge>();
        if (first.Status == ClaimState.NotEarned)
            first.Status = ClaimState.Claimable;
    }
}

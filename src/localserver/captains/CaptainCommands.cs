/*
 * Spends a role's goods to improve a captain: cards and silver become experience and levels, and a
 * stage's cost becomes a star. Both paths check their limit, then pay, and only then change the
 * captain. They are linked through ExtraLevel, which a new star can raise and LevelCap adds to the
 * role's level. A third command reports the allowance of VIP orient points that is left.
 */
using processData;

namespace Lanfan.LocalServer;

/// <summary>Raises a captain's level with experience cards, and their stars with keepsakes and silver.</summary>
internal static class CaptainCommands
{
    private const int ExpCardKind = 201;

    [Command]
    public static Down.CaptainUseExpCard UseExpCard(Up.CaptainUseExpCard request, Role role)
    {
        var tables = role.World.Tables;
        var captain = role.Captains.Get(request.CaptainId);
        var levels = tables.VxCaptainLevelUp.Get(captain.ConfigId).LevelList;
        var cap = LevelCap(role, captain);
        Refusal.If(captain.Level >= cap, CaptainStatus.AtLevelCap);
        Refusal.If(request.CardList.Count == 0, CaptainStatus.NotExpCard);

        long gained = 0;
        foreach (var card in request.CardList)
        {
            var row = tables.VxItem.GetOrDefault(card.Id);
            // The pattern also fails for an unknown id, so the row is present below. A count under
            // 1 is refused before it can reach a payment.
            Refusal.If(row is not { Kind: ExpCardKind } || card.Num < 1, CaptainStatus.NotExpCard);
            role.Pay(Amount.Item(row.Id, card.Num));
            // The first entry of Param2 is the silver for one card and that of Param1 its
            // experience; a missing entry counts as 0. The cast to long keeps the product from
            // overflowing.
            role.Pay(Amount.Coin(MoneyId.Silver, (long)card.Num * row.Param2.ElementAtOrDefault(0)));
            gained += (long)card.Num * row.Param1.ElementAtOrDefault(0);
        }

        // Experience beyond the cap is lost: the client's choice of cards keeps that small.
        var fromLevel = captain.Level;
        var withinCap = levels.Where(level => level.Level <= cap).ToList();
        // Exp is the total since the first level, not the progress within one, so its ceiling is
        // the sum over all levels within the cap.
        captain.Exp = (int)Math.Min(captain.Exp + gained, withinCap.Sum(level => (long)level.Exp));
        long total = 0;
        // Relies on rows in rising level order. With costs 0, 100 and 200 for levels 1 to 3 and
        // 170 experience, the sums 0 and 100 are covered but 300 is not, so the captain is level
        // 2. Only levels above the present one grant orient points.
        foreach (var level in withinCap)
        {
            total += level.Exp;
            if (total > captain.Exp)
                break;

            if (level.Level > captain.Level)
            {
                captain.Level = level.Level;
                captain.Orient += level.Orient;
            }
        }

        return new Down.CaptainUseExpCard
        {
            CaptainId = captain.CaptainId,
            FromLevel = fromLevel,
            NowLevel = captain.Level,
        };
    }

    [Command]
    public static Down.CaptainUpgradeStage UpgradeStage(Up.CaptainUpgradeStage request, Role role)
    {
        var tables = role.World.Tables;
        var captain = role.Captains.Get(request.CaptainId);
        var row = tables.VxCaptain.Get(captain.ConfigId);
        Refusal.If(captain.Star >= row.Maxstar, CaptainStatus.AtTopStar);
        var next = tables.VxCaptainStage.Get(captain.ConfigId).StageList
            .FirstOrDefault(stage => stage.Star == captain.Star + 1) ?? throw new Refusal(CaptainStatus.AtTopStar);

        role.Pay(next.Cost);
        // Only the first entry of Money is charged, whereas Cost is paid whole.
        role.Pay(next.Money.Take(1));
        captain.Star = next.Star;
        captain.ExtraLevel += next.Extralevel;
        captain.Orient += next.Orient;
        return new Down.CaptainUpgradeStage();
    }

    [Command]
    public static Down.GetVipOrient VipOrient(Up.GetVipOrient request, Role role) =>
        new() { VipOrient = OrientAllowance.Left(role) };

    /// <summary>The highest level that the captain may reach now.</summary>
    public static int LevelCap(Role role, Down.CaptainDetail captain) =>
        Math.Min(role.World.Tables.VxCaptain.Get(captain.ConfigId).Maxlevel, role.Level + captain.ExtraLevel);
}

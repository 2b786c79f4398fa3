/*
 * Keeps a role's VIP level in its profile and its claimed rewards in a set of levels. Gaining
 * score raises the level at once, and showing or claiming raises it again before relying on it.
 * The red-dot count and the state of a single reward read the stored level as it is.
 */
using Messages;
using processData;

namespace Lanfan.LocalServer;

/// <summary>
/// VIP: the level follows the VIP score (currency 8) through the levels' summed points, and each level reached has a
/// reward to claim once.
/// </summary>
public static class VipCommands
{
    private const int VipFunction = (int)FuncType.VIP;

    [Command]
    public static Down.VipUI Show(Up.VipUI request, Role role)
    {
        var level = Raise(role);
        var reply = new Down.VipUI { VipScore = role.Count(cfg.ItemTypeEnum.COIN, MoneyId.VipScore), VipLevel = level };
        // Lists just the levels reached, so at level 3 the reply holds 1, 2 and 3, and at level 0
        // none.
        foreach (var row in role.World.Tables.VxVip.DataList.Where(row => row.Level >= 1 && row.Level <= level))
            reply.VipStatusList.Add(new Down.IdNum { Id = row.Level, Num = StateOf(role, row.Level) });

        return reply;
    }

    [Command]
    public static Down.ClaimVipReward Claim(Up.ClaimVipReward request, Role role)
    {
        var row = role.World.Tables.VxVip.GetOrDefault(request.VipLevel);
        // A row below level 1 is refused like a missing one, so the row is not null from here on.
        Refusal.If(row is null || row.Level < 1, OfferStatus.NoSuchOffer);
        Refusal.If(Raise(role) < row!.Level, OfferStatus.NotYetEarned);
        // Add returns false for a level already in the set, so one step both checks and marks the
        // claim before the reward is given.
        Refusal.Unless(role.State<VipRewards>().Claimed.Add(row.Level), OfferStatus.Claimed);
        role.Gain(row.Rewards);
        return new Down.ClaimVipReward { VipLevel = row.Level, Status = ClaimState.Claimed };
    }

    /// <summary>Brings the role's VIP level up to its score. It never falls.</summary>
    public static int Raise(Role role)
    {
        var score = role.Count(cfg.ItemTypeEnum.COIN, MoneyId.VipScore);
        var profile = role.Profile;
        // Taking the larger keeps a level once reached: a profile at 4 whose score now yields 2
        // stays at 4.
        profile.VipLevel = Math.Max(profile.VipLevel, cfg.VipLevels.LevelOf(role.World.Tables.VxVip.DataList, score));
        return profile.VipLevel;
    }

    [On]
    public static void Follow(Gained gained, Role role)
    {
        if (gained.Amount is { Type: cfg.ItemTypeEnum.COIN, Id: MoneyId.VipScore })
            Raise(role);
    }

    /// <summary>
    /// Without the lower bound, a row for level 0 would count as claimable for a role at level 0.
    /// </summary>
    [On]
    public static void Count(RedDotsAsked asked, Role role) => asked.Report(VipFunction, () =>
        role.World.Tables.VxVip.DataList.Count(row =>
            row.Level >= 1 && StateOf(role, row.Level) == ClaimState.Claimable));

    private static int StateOf(Role role, int level)
    {
        // Tested first because a claimed level is also a reached one and would otherwise show as
        // claimable again.
        if (role.State<VipRewards>().Claimed.Contains(level))
            return ClaimState.Claimed;

        return role.Profile.VipLevel >= level ? ClaimState.Claimable : 0;
    }
}

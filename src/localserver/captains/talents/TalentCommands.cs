using cfg;

namespace Lanfan.LocalServer;

/// <summary>
/// Unlocks a captain's talents and raises them level by level. A talent opens once the captain has the stars and every
/// earlier talent that it names has the level asked for; each level costs the items and money of its row. The captain,
/// and the ship aboard which they serve, reach the reply by themselves.
/// </summary>
internal static class TalentCommands
{
    [Command]
    public static Down.CaptainUnlockGift Unlock(Up.CaptainUnlockGift request, Role role)
    {
        var captain = role.Captains.Get(request.CaptainId);
        var talent = TalentOf(role, captain, request.GiftId);
        Refusal.If(captain.Gift.Any(own => own.Id == talent.Id), TalentStatus.AlreadyUnlocked);
        Refusal.Unless(CanUnlock(captain, talent), TalentStatus.NotUnlockable);
        var first = talent.LevelList[0];
        role.Pay(first.Itemcost);
        role.Pay(first.Moneycost, exchange: true);
        captain.Gift.Add(new Down.IdNum { Id = talent.Id, Num = first.Level });
        return new Down.CaptainUnlockGift();
    }

    [Command]
    public static Down.CaptainUpgradeGift Upgrade(Up.CaptainUpgradeGift request, Role role)
    {
        var captain = role.Captains.Get(request.CaptainId);
        var talent = TalentOf(role, captain, request.GiftId);
        var own = captain.Gift.FirstOrDefault(own => own.Id == talent.Id) ?? throw new Refusal(TalentStatus.NotUnlocked);
        var next = talent.LevelList.FirstOrDefault(row => row.Level == own.Num + 1)
            ?? throw new Refusal(TalentStatus.TopLevel);
        role.Pay(next.Itemcost);
        role.Pay(next.Moneycost, exchange: true);
        own.Num = next.Level;
        return new Down.CaptainUpgradeGift();
    }

    /// <summary>The stars and the earlier talents; a talent without earlier ones needs only the stars.</summary>
    public static bool CanUnlock(Down.CaptainDetail captain, CaptainGift talent) =>
        captain.Star >= talent.Star
        && talent.Pregift.Zip(talent.Prelevel)
            .All(pre => captain.Gift.Any(own => own.Id == pre.First && own.Num >= pre.Second));

    private static CaptainGift TalentOf(Role role, Down.CaptainDetail captain, int giftId)
    {
        var talent = role.World.Tables.VxCaptainGift.GetOrDefault(giftId);
        Refusal.If(talent is null || talent.Captain != captain.ConfigId, Status.BadRequest);
        return talent!;
    }
}

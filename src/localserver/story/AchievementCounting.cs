namespace Lanfan.LocalServer;

/// <summary>The further target kinds that the achievements count, once a request of the kind has gone through.</summary>
public static class AchievementCounting
{
    /// <summary>City orders whose rewards have been claimed.</summary>
    public const int OrdersClaimed = 3;

    /// <summary>Goods cards composed.</summary>
    public const int GoodsCardsComposed = 10;

    /// <summary>Experience cards used on captains.</summary>
    public const int CaptainTraining = 13;

    /// <summary>Captains recruited in the tavern.</summary>
    public const int CaptainsRecruited = 17;

    [On]
    public static void CountDone(Replying replying, Role role)
    {
        var (kind, count) = replying.Request switch
        {
            Up.ClaimIndent => (OrdersClaimed, 1),
            Up.ComposeGoodsCard compose => (GoodsCardsComposed, Math.Max(compose.Num, 1)),
            Up.CaptainUseExpCard => (CaptainTraining, 1),
            Up.AttractCaptain => (CaptainsRecruited, 1),
            _ => (0, 0),
        };
        if (kind != 0)
            role.Count(kind, count);
    }
}

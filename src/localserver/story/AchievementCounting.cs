namespace Lanfan.LocalServer;

/// <summary>The further target kinds that the achievements count, once a request of the kind has gone through.</summary>
public static class AchievementCounting
{
    /// <summary>City orders filled: a sale that completes an order pays its reward at once.</summary>
    public const int OrdersClaimed = 3;

    /// <summary>Goods cards composed.</summary>
    public const int GoodsCardsComposed = 10;

    /// <summary>Experience cards used on captains.</summary>
    public const int CaptainTraining = 13;

    /// <summary>Captains recruited in the tavern: signed on, not the drinks that win their favour.</summary>
    public const int CaptainsRecruited = 17;

    [On]
    public static void CountDone(Replying replying, Role role)
    {
        var (kind, count) = replying.Request switch
        {
            Up.ComposeGoodsCard compose => (GoodsCardsComposed, Math.Max(compose.Num, 1)),
            Up.CaptainUseExpCard => (CaptainTraining, 1),
            Up.RecruitCaptain => (CaptainsRecruited, 1),
            _ => (0, 0),
        };
        if (kind != 0)
            role.Count(kind, count);

        // The reply as it is sent names the orders that the sale filled.
        if (replying.Reply is Down.SellGoods { LatticeUpdate.Count: > 0 } sold)
            role.Count(OrdersClaimed, sold.LatticeUpdate.Count);
    }
}

namespace Lanfan.LocalServer;

/// <summary>
/// The further kinds that the activities' targets and rankings count, once a request of the kind has gone through.
/// Their numbers lie apart from the story's kinds, so that no task or achievement counts them by chance.
/// </summary>
public static class ActivityCounting
{
    /// <summary>Cargo sold at a market, one a sale.</summary>
    public const int Trades = 80;

    /// <summary>Orientations placed on captains.</summary>
    public const int CaptainOrients = 81;

    /// <summary>Treasure fishings finished on the public sea.</summary>
    public const int Fishings = 82;

    [On]
    public static void CountDone(Replying replying, Role role)
    {
        var kind = replying.Request switch
        {
            Up.SellGoods => Trades,
            Up.CaptainUseOrient => CaptainOrients,
            Up.CompleteDiaobao => Fishings,
            _ => 0,
        };
        if (kind != 0)
            role.Count(kind, 1);
    }
}

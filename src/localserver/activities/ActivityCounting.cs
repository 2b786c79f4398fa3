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

    /// <summary>Silver taken in by sales at markets: what the cargo cost and the profit, order bonuses too.</summary>
    public const int TradeVolume = 83;

    /// <summary>
    /// Fights on the public sea with raiders or with other players, whichever side began them; counted where the
    /// fleets close (<see cref="SeaFights"/>).
    /// </summary>
    public const int PublicSeaFights = 84;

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

        // The reply as it is sent, with the bonuses of the orders that the sale filled.
        if (replying.Reply is Down.SellGoods sold)
        {
            var takings = sold.ShipList.Sum(sale => (long)sale.BasePurchasePrice + sale.Margin);
            if (takings > 0)
                role.Count(TradeVolume, takings);
        }
    }
}

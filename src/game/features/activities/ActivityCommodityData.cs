namespace managers;

/// <summary>One goods of an event shop.</summary>
public sealed class ActivityCommodityData
{
    public int ShopId;
    public int GoodsId;

    /// <summary>The title; when empty the screen names the first reward.</summary>
    public string Name = "";

    /// <summary>What one piece gives.</summary>
    public List<Down.IdNumType> Rewards = [];

    /// <summary>The currency and the list price of one piece.</summary>
    public Down.IdNumType Prices = new();

    /// <summary>The price of one piece as charged; below 1 is free.</summary>
    public long RealPrice;

    /// <summary>The VIP tiers: from a level on, the price factor.</summary>
    public List<(int Vip, float Factor)> Discount = [];

    /// <summary>-1 no limit; 1 a day, 2 a week, 3 for ever, 4 for the whole activity.</summary>
    public int Limittype;

    /// <summary>Pieces that may still be bought.</summary>
    public int LimitRemain;

    /// <summary>Pieces allowed in the limit's period.</summary>
    public int Limit;

    public int Sort;

    /// <summary>
    /// Whether the goods are free and can still be taken, which lights their cell's dot, their tab's and so the main
    /// screen's.
    /// </summary>
    public bool IsFreeToTake => RealPrice < 1 && (LimitRemain >= 1 || Limittype == MallLimitType.Unlimited);
}

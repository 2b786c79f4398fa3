namespace Lanfan.LocalServer;

/// <summary>
/// A gift of the gift shop. One with a store product is paid with money; otherwise its price is in game currency, and
/// one without a price is free. The limit counts purchases a day, a week, for ever or for the label's run.
/// </summary>
public sealed record GiftOffer(
    int Id,
    string Name,
    int Order,
    Amount[] Reward,
    int LimitType,
    int Limit,
    string Tag = "",
    StoreProduct? Product = null,
    Amount? Price = null)
{
    public const int Unlimited = -1;
    public const int Daily = 1;
    public const int Weekly = 2;
    public const int Forever = 3;
    public const int ForTheEvent = 4;

    /// <summary>What an unlimited gift reports as left, so that its button stays on.</summary>
    public const int UnlimitedStock = 99;
}

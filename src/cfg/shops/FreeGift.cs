namespace processData;

/// <summary>
/// Whether a gift of the gift shop is free and in stock, which lights the shop's red dot: the server counts it into
/// the dot of the shop's function, and the screen into its tabs' dots once it has the gifts. A gift without a limit
/// lights none, and a gift sold for money is never free.
/// </summary>
public static class FreeGift
{
    /// <summary>A gift of no game price (no currency, or none of it) that has some left under a limit.</summary>
    public static bool InStock(int limitType, int left, int currencyId, long currencyNum) =>
        left >= 1 && limitType != GiftLimitType.Unlimited && (currencyId == 0 || currencyNum == 0);
}

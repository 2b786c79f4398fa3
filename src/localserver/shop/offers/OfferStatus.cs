namespace Lanfan.LocalServer;

/// <summary>Why month cards, VIP rewards and gifts are refused.</summary>
public static class OfferStatus
{
    public const ushort NoSuchOffer = 9360;
    public const ushort SoldOut = 9361;
    public const ushort Ended = 9362;
    public const ushort NotYetEarned = 9363;
    public const ushort Claimed = 9364;
    public const ushort CardOwned = 9366;
}

namespace Lanfan.LocalServer;

/// <summary>Why a purchase is refused.</summary>
public static class PayStatus
{
    public const ushort NotOnSale = 21800;
    public const ushort UnknownPurchase = 21801;
    public const ushort OrderExpired = 21802;
    public const ushort NotYourOrder = 21803;
    public const ushort AlreadyClaimed = 21804;
    public const ushort NotYetEarned = 21805;

    /// <summary>The order was paid, but its product could no longer be given: it is kept paid and undelivered.</summary>
    public const ushort Withheld = 21806;
}

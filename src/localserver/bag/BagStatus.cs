/*
 * Codes that the bag's commands hand to Refusal when a check on the request fails.
 */
namespace Lanfan.LocalServer;

/// <summary>Why a request about the bag is refused.</summary>
public static class BagStatus
{
    public const ushort CannotUse = 9120;
    public const ushort UsedUp = 9121;
    public const ushort NotReadyToUse = 9122;
    /// <summary>
    /// Also given when the item's row lists no price.
    /// </summary>
    public const ushort CannotSell = 9123;
    public const ushort CannotCompose = 9124;
    public const ushort CannotDecompose = 9125;
    /// <summary>
    /// The entry's ShipId is not 0.
    /// </summary>
    public const ushort Worn = 9126;
    public const ushort BagAtMost = 9127;
}

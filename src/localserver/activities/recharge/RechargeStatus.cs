namespace Lanfan.LocalServer;

/// <summary>Why a claim of a recharge activity is refused; each has its tip.</summary>
public static class RechargeStatus
{
    /// <summary>The activity does not run now, or never did.</summary>
    public const ushort Ended = 22161;

    public const ushort NoSuchTier = 22162;
    public const ushort NotReached = 22163;
    public const ushort Claimed = 22164;

    /// <summary>A tier with sets to choose from was claimed without naming one of them.</summary>
    public const ushort NoPick = 22165;

    public const ushort NothingToPayBack = 22166;

    /// <summary>A payback claimed for more than was recharged.</summary>
    public const ushort AmountUnknown = 22167;
}

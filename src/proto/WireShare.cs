namespace Messages;

/// <summary>
/// The scale of the shares that the messages carry in ten-thousandths, as a peer server sends them: a fleet's health
/// (<c>hpPercent</c>), which is this at full health, a part of a ranking's damage (<c>damagePercent</c>), the share
/// of a recharge that a recharge activity pays back (<c>odds</c>), a rank match's rate of wins (<c>winRate</c>) and
/// how far a builder has got with a blueprint (<c>rate</c> of the shipyard's ranking), which is this once it is built.
/// </summary>
public static class WireShare
{
    public const int Whole = 10_000;

    private const int Hundred = 100;

    /// <summary>A share in whole percent, rounded down.</summary>
    public static int PercentOf(int share) => share / (Whole / Hundred);

    /// <summary>A share in percent, with its fraction.</summary>
    public static float FinePercentOf(int share) => share / (float)(Whole / Hundred);
}

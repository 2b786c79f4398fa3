namespace Messages;

/// <summary>
/// The scale of the shares that the messages carry in ten-thousandths, as a peer server sends them: a fleet's health
/// (<c>hpPercent</c>), which is this at full health, a part of a ranking's damage (<c>damagePercent</c>), and the
/// share of a recharge that a recharge activity pays back (<c>odds</c>).
/// </summary>
public static class WireShare
{
    public const int Whole = 10_000;
}

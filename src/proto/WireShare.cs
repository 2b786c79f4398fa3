namespace Messages;

/// <summary>
/// The scale of the shares that the messages carry in ten-thousandths, as a peer server sends them: a fleet's health
/// (<c>hpPercent</c>), which is this at full health, and a part of a ranking's damage (<c>damagePercent</c>).
/// </summary>
public static class WireShare
{
    public const int Whole = 10_000;
}

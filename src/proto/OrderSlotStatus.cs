namespace Messages;

/// <summary>
/// A slot of a city's order board as its record carries it (<c>IndentSeatInfo</c>), and as a peer server sends it: the
/// slot's <c>seatStatus</c>, locked or open, and for each of its unlock conditions (<c>unlockStatus</c>) whether the
/// role meets it.
/// </summary>
public static class OrderSlotStatus
{
    public const int Locked = 0;
    public const int Open = 1;

    public const int NotMet = 0;
    public const int Met = 1;
}

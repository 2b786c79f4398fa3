namespace Messages;

/// <summary>
/// Where a boss of the public sea's hunt stands, as its record carries it (<c>bossStatus</c> of <c>GonghaiBossInfo</c>)
/// and as a peer server sends it: waiting for its turn, out at sea, or sunk.
/// </summary>
public static class SeaBossState
{
    public const int Waiting = 0;
    public const int Present = 1;
    public const int Sunk = 2;
}

namespace Messages;

/// <summary>
/// Whether the public sea's boss hunt runs, as the hunt's screen carries it (<c>activityStatus</c> of
/// <c>GonghaiBossUI</c>) and as a peer server sends it: not yet begun today, running, or over.
/// </summary>
public static class SeaBossHuntState
{
    public const int NotStarted = 0;
    public const int Running = 1;
    public const int Ended = 2;
}

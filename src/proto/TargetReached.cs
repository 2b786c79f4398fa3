namespace Messages;

/// <summary>
/// Whether one target of a prestige level is reached, as its progress carries it (<c>subStatus</c> of
/// <c>PrestigeSub</c>) and as a peer server sends it; any number but <see cref="Reached"/> is a target not reached.
/// </summary>
public static class TargetReached
{
    public const int No = 0;
    public const int Reached = 1;
}

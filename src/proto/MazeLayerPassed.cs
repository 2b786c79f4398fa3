namespace Messages;

/// <summary>
/// Whether a maze layer may be entered and whether its first clear has been had, as its record carries it
/// (<c>Passed</c> of <c>MazeInfo</c>) and as a peer server sends it: a locked layer opens once the layer before it is
/// first cleared.
/// </summary>
public static class MazeLayerPassed
{
    public const int Locked = 0;
    public const int Unlocked = 1;
    public const int FirstCleared = 2;
}

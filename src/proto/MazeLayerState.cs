namespace Messages;

/// <summary>
/// How far a maze layer's exploration has gone, as its record carries it (<c>status</c> of <c>MazeInfo</c>) and as a
/// peer server sends it: not being explored, being explored, or explored to the end, when its door to the next layer
/// opens.
/// </summary>
public static class MazeLayerState
{
    public const int NotExploring = 0;
    public const int Exploring = 1;
    public const int Completed = 2;
}

namespace Lanfan.LocalServer;

/// <summary>Why the treasure maps and their tasks refuse a request.</summary>
public static class TreasureMapStatus
{
    public const ushort NotATreasureMap = 9630;
    public const ushort NoSuchMap = 9631;
    public const ushort TooFar = 9632;
    public const ushort NoTask = 9633;
    public const ushort NoTicket = 9634;
    public const ushort TaskRunning = 9635;
    public const ushort NothingToTalkTo = 9636;
    public const ushort Gone = 9637;
}

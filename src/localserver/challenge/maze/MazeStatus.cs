/*
 * Gives each refusal of the maze its own number, running from 21690 to 21698 without a gap, so
 * that one reason can be told from another.
 */
namespace Lanfan.LocalServer;

/// <summary>Why the fog-sea maze refuses.</summary>
public static class MazeStatus
{
    public const ushort LayerLocked = 21690;
    public const ushort OtherLayerRunning = 21691;
    public const ushort NoTriesLeft = 21692;
    public const ushort NoPurchaseLeft = 21693;
    public const ushort NotExploring = 21694;
    public const ushort CannotMoveThere = 21695;
    public const ushort NotBeside = 21696;
    public const ushort EventDone = 21697;
    public const ushort LayerNotCleared = 21698;
}

namespace Lanfan.LocalServer;

/// <summary>Why the shipyard refuses a build.</summary>
public static class ShipyardStatus
{
    /// <summary>The one-key build lacks materials.</summary>
    public const ushort LacksMaterials = 2006;

    public const ushort PredecessorNotBuilt = 20510;
    public const ushort LevelTooLow = 20511;
    public const ushort LacksShips = 20512;
    public const ushort NotInChain = 20513;
}

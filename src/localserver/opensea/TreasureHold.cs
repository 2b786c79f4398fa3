namespace Lanfan.LocalServer;

/// <summary>A role's carried treasures, one a slot in order, and the end of its protection.</summary>
public sealed class TreasureHold
{
    public List<HeldTreasure> Items = [];

    /// <summary>Server time in milliseconds until which no one may attack the fleet.</summary>
    public long ProtectedUntilMs;
}

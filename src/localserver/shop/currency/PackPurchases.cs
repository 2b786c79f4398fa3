namespace Lanfan.LocalServer;

/// <summary>The packs that a role has bought before, whose first-purchase bonus is spent.</summary>
public sealed class PackPurchases
{
    public HashSet<int> Bought { get; } = [];
}

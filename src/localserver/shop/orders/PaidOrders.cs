namespace Lanfan.LocalServer;

/// <summary>The numbers of a role's orders that were paid while it was away, oldest first.</summary>
public sealed class PaidOrders
{
    public List<string> Waiting { get; } = [];
}

namespace Lanfan.LocalServer;

/// <summary>The numbers of a role's orders that still wait for something, oldest first.</summary>
public sealed class RoleOrders
{
    /// <summary>Made and not yet paid. Those left too long expire when the role next orders.</summary>
    public List<string> Open { get; } = [];

    /// <summary>Paid while the role was away, to be handed over when it comes back.</summary>
    public List<string> Waiting { get; } = [];
}

using Messages;

namespace Lanfan.LocalServer;

/// <summary>Where a role stands with its one first-recharge reward.</summary>
public sealed class FirstRecharge
{
    public int Status { get; set; }
}

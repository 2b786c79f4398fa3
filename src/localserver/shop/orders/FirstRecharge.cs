using Messages;

namespace Lanfan.LocalServer;

/// <summary>Where a role stands with its one first-recharge reward.</summary>
public sealed class FirstRecharge
{
    public const int NotEarned = ClaimState.NotEarned;
    public const int Claimable = ClaimState.Claimable;
    public const int Claimed = ClaimState.Claimed;

    public int Status { get; set; }
}

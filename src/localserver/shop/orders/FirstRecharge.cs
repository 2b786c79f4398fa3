namespace Lanfan.LocalServer;

/// <summary>Where a role stands with its one first-recharge reward.</summary>
public sealed class FirstRecharge
{
    public const int NotEarned = 0;
    public const int Claimable = 1;
    public const int Claimed = 2;

    public int Status { get; set; }
}

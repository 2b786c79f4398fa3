namespace Messages;

/// <summary>
/// Where a reward stands, as the messages of the VIP levels, the first recharge and the recharge activities carry it
/// (their <c>status</c> or <c>state</c>), and as a peer server sends it.
/// </summary>
public static class ClaimState
{
    public const int NotEarned = 0;
    public const int Claimable = 1;
    public const int Claimed = 2;
}

namespace Messages;

/// <summary>
/// What a role may do with a kind of goods, as its record carries it (<c>status</c> of <c>GoodsInfo</c>) and as a peer
/// server sends it: locked, or unlockable at a price it can pay, or unlocked and perhaps upgradable; at its highest level
/// neither is offered.
/// </summary>
public static class GoodsStatus
{
    public const int Locked = 0;
    public const int Unlockable = 1;
    public const int Unlocked = 2;
    public const int Upgradable = 3;
    public const int AtTop = 4;
}

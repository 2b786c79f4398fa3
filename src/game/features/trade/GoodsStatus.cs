namespace module.trade;

/// <summary>What the server says a player may do with a goods.</summary>
public static class GoodsStatus
{
    public const int Locked = 0;
    public const int Unlockable = 1;
    public const int Unlocked = 2;
    public const int Upgradable = 3;
    public const int NeitherOffered = 4;
}

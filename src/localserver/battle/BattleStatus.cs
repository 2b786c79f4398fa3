namespace Lanfan.LocalServer;

/// <summary>Why a fight is refused.</summary>
public static class BattleStatus
{
    public const ushort UnknownFight = 9401;
    public const ushort NoSuchFleet = 9402;
    public const ushort NoWarFleet = 9403;
}

namespace Lanfan.LocalServer;

/// <summary>Why a fight is refused.</summary>
public static class BattleStatus
{
    public const ushort UnknownFight = 9431;
    public const ushort NoSuchFleet = 9432;
    public const ushort NoWarFleet = 9433;
}

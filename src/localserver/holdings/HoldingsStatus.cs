namespace Lanfan.LocalServer;

/// <summary>Why a cost or a request about the holdings is refused.</summary>
public static class HoldingsStatus
{
    public const ushort LacksSilver = 9100;
    public const ushort LacksGold = 9101;
    public const ushort LacksDiamonds = 9102;
    public const ushort LacksMoney = 9103;
    public const ushort LacksItems = 9104;
    public const ushort LacksCollectibles = 9105;
    public const ushort LacksTries = 9106;
    public const ushort FunctionLocked = 9107;
    public const ushort Full = 9108;
}

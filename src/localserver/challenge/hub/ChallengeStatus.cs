/*
 * Groups the refusal codes in blocks by feature: the 2163x codes are used by the dungeon commands,
 * the 2164x codes by the endless routes, and the 2165x codes cover shop tabs and goods, so a new
 * code belongs in its feature's block.
 */
namespace Lanfan.LocalServer;

/// <summary>Why a dungeon, an endless route or a challenge shop refuses.</summary>
public static class ChallengeStatus
{
    public const ushort DungeonLocked = 21630;
    public const ushort NotCurrentLevel = 21631;
    public const ushort WarShipsTooWeak = 21632;
    public const ushort DungeonCleared = 21633;
    public const ushort NothingToSweep = 21634;
    public const ushort NoSweepsLeft = 21635;
    public const ushort RouteLocked = 21640;
    public const ushort RouteCleared = 21641;
    public const ushort RouteSpentToday = 21642;
    public const ushort NoDailyReward = 21643;
    public const ushort DailyRewardTaken = 21644;
    public const ushort ShopTabLocked = 21650;
    public const ushort GoodsLocked = 21651;
}

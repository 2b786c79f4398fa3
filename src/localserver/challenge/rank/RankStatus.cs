/*
 * Holds the numbers 21760 to 21767, one for each reason, as the ushort that Refusal takes: the id
 * of a tips-table row.
 */
namespace Lanfan.LocalServer;

/// <summary>Why the rank match refuses.</summary>
public static class RankStatus
{
    public const ushort NotOnOffer = 21760;
    public const ushort RefreshTooSoon = 21761;
    public const ushort NoChallengesLeft = 21762;
    public const ushort NoBuysLeft = 21763;
    public const ushort NothingToClaim = 21764;
    public const ushort RewardTaken = 21765;
    public const ushort UnknownRival = 21766;
    public const ushort NoLadder = 21767;
}

namespace Lanfan.LocalServer;

/// <summary>Why a captain is not raised.</summary>
public static class CaptainStatus
{
    /// <summary>The captain has reached the level that the role's level and the captain's stars allow.</summary>
    public const ushort AtLevelCap = 20120;

    /// <summary>What was offered is not an experience card, or none was offered.</summary>
    public const ushort NotExpCard = 20121;

    public const ushort AtTopStar = 20122;
}

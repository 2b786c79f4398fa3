namespace Lanfan.LocalServer;

/// <summary>Why the public sea's boss refuses an engagement or an attack.</summary>
public static class SeaBossStatus
{
    /// <summary>The hunt is not running now.</summary>
    public const ushort HuntClosed = 21681;

    /// <summary>No boss is out on the sea, or the fleet is not near it on the public sea.</summary>
    public const ushort NotNearBoss = 21682;

    /// <summary>An attack without an engagement, or on another boss than the one engaged.</summary>
    public const ushort NotEngaged = 21683;

    /// <summary>The next attack comes before the boss's interval has passed.</summary>
    public const ushort TooSoon = 21684;
}

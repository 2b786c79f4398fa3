namespace Lanfan.LocalServer;

/// <summary>The statuses that belong to no feature. A feature keeps its own in a class named "...Status".</summary>
public static class Status
{
    public const ushort Ok = 0;

    /// <summary>The handler failed; the log says how.</summary>
    public const ushort ServerError = 9001;

    public const ushort NoHandler = 9002;

    /// <summary>The request names something that does not exist, or is one that no screen would send.</summary>
    public const ushort BadRequest = 9003;

    public const ushort UnknownRole = 9004;

    public const ushort SignedInElsewhere = 9005;
}

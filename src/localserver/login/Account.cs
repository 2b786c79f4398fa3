namespace Lanfan.LocalServer;

/// <summary>An account of any channel, kept under the id that its channel gives it.</summary>
public sealed class Account
{
    private const int AgeOfMajority = 18;

    /// <summary>Its role on each server, by the server's id.</summary>
    public Dictionary<string, AccountRole> Roles { get; set; } = [];

    /// <summary>All that is kept of a verified identity; null before the check.</summary>
    public DateOnly? Birthday { get; set; }

    public bool IsDeleted { get; set; }

    public bool IsMinorAt(DateTimeOffset time) =>
        Birthday?.AddYears(AgeOfMajority) > DateOnly.FromDateTime(time.UtcDateTime);
}

/// <summary>A role's number, and the Unix time of its last login.</summary>
public sealed record AccountRole(long Number, long LastPlayed);

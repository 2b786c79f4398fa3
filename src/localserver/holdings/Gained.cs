namespace Lanfan.LocalServer;

/// <summary>Raised for each reward that a role has received.</summary>
public sealed record Gained(Amount Amount);

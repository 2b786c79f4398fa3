namespace Lanfan.LocalServer;

/// <summary>Raised for each cost that a role has paid.</summary>
public sealed record Paid(Amount Amount);

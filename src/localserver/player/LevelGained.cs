namespace Lanfan.LocalServer;

/// <summary>Raised when a role has risen by one level or more.</summary>
public sealed record LevelGained(int From, int To);

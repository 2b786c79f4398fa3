namespace Lanfan.LocalServer;

/// <summary>
/// Raised when a role has risen by one level or more; <paramref name="ByConsole"/> when the console set the level.
/// </summary>
public sealed record LevelGained(int From, int To, bool ByConsole = false);

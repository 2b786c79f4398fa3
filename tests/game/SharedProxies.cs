namespace Lanfan.Game.Tests;

/// <summary>
/// The tests that set what the game's proxies share through static fields: the snapshot, the purchase and activity
/// proxies' records and the connection. They run one at a time, and while no other test runs.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SharedProxies
{
    public const string Name = "shared proxies";
}

namespace Lanfan.LocalServer;

/// <summary>Everything that a local server takes from whoever starts it.</summary>
public sealed record ServerOptions
{
    /// <summary>The server's own folder, for its database. One server at a time can use it.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The compiled content, whose data bundle holds the rules.</summary>
    public required string ContentFolder { get; init; }

    /// <summary>The key that clients sign their login URLs with.</summary>
    public required string SigningKey { get; init; }

    public required IServerLog Log { get; init; }

    /// <summary>The loopback port; 0 takes any that is free.</summary>
    public int Port { get; init; }

    /// <summary>Whether players may use the game master's commands.</summary>
    public bool GameMaster { get; init; }

    public AccountOptions Accounts { get; init; } = new();

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes the luck of the game repeatable. Ids and salts never depend on it.</summary>
    public int? Seed { get; init; }

    /// <summary>Classes with a test's own handlers, which take the place of those built in.</summary>
    public IReadOnlyList<Type> ExtraFeatures { get; init; } = [];

    /// <summary>Leaves out the signing key, which a record would print.</summary>
    public override string ToString() => $"Server options for {DataFolder}";
}

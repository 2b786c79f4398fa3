namespace Lanfan.LocalServer;

/// <summary>Raised for each online role after every <see cref="WorldTick"/>, in a transaction of its own.</summary>
public sealed record RoleTick;

namespace Lanfan.LocalServer;

/// <summary>Raised for a role before the first command of a connection, which need not be <c>PlayGame</c>.</summary>
public sealed record RoleConnected;

namespace Lanfan.LocalServer;

/// <summary>Raised for a role whose connection has ended. A server that is killed raises none.</summary>
public sealed record RoleDisconnected;

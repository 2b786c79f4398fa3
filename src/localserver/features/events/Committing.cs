namespace Lanfan.LocalServer;

/// <summary>Raised last in a transaction, for each role that it has dealt with. Listeners may still push.</summary>
public sealed record Committing;

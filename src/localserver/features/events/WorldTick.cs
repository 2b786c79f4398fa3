namespace Lanfan.LocalServer;

/// <summary>Raised about once a second. Ticks that were missed are not made up for: go by the clock.</summary>
public sealed record WorldTick;

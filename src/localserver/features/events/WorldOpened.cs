namespace Lanfan.LocalServer;

/// <summary>Raised once when a server has opened its saves, before it takes any request, so that they can be mended.</summary>
public sealed record WorldOpened;

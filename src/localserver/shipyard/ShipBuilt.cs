namespace Lanfan.LocalServer;

/// <summary>Raised for each ship that the shipyard has built, each of a one-key build's chain too.</summary>
public sealed record ShipBuilt(int ConfigId);

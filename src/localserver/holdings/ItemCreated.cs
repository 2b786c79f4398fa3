namespace Lanfan.LocalServer;

/// <summary>Raised for a new entry of the bag, so that equipment and cores can give it their details.</summary>
public sealed record ItemCreated(Down.Item Item, cfg.Item Row);

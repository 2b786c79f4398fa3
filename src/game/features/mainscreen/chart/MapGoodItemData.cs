namespace module.main;

/// <summary>Goods of a city's market on the sea-area map, and how far the player has come with them there.</summary>
/// <param name="goods">The goods.</param>
/// <param name="status">0 locked, 1 locked and unlockable, 2 unlocked, 3 unlocked and upgradable.</param>
public sealed class MapGoodItemData(cfg.Goods goods, int status)
{
    public readonly cfg.Goods goods = goods;
    public readonly int status = status;
}

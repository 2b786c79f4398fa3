namespace Lanfan.LocalServer;

/// <summary>Why the tavern refuses a drink or a recruit, beside the refusals of every shop (<see cref="ShopStatus"/>).</summary>
public static class TavernStatus
{
    public const ushort LacksFavour = 21422;
    public const ushort NotADrink = 21423;
}

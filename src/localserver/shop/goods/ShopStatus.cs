namespace Lanfan.LocalServer;

/// <summary>Why the tavern or a shop refuses.</summary>
public static class TavernStatus
{
    public const ushort TabLocked = 21420;
    public const ushort ObtainedInFull = 21421;
    public const ushort LacksFavour = 21422;
    public const ushort NotADrink = 21423;
    public const ushort NotSold = 21424;
    public const ushort LimitReached = 21425;
}

namespace Lanfan.LocalServer;

/// <summary>Why a shop refuses, the tavern among them; the tavern's own refusals are <see cref="TavernStatus"/>.</summary>
public static class ShopStatus
{
    public const ushort TabLocked = 21420;
    public const ushort ObtainedInFull = 21421;
    public const ushort NotSold = 21424;
    public const ushort LimitReached = 21425;
}

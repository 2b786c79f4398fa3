namespace Lanfan.LocalServer;

/// <summary>Why the markets refuse a request; each is a row of the tips table.</summary>
public static class TradeStatus
{
    /// <summary>The fleet lies in no city, or not in the one asked about.</summary>
    public const ushort NotInThisCity = 2401;

    /// <summary>The goods is not sold in the city where the fleet lies.</summary>
    public const ushort NotSoldHere = 2402;

    public const ushort GoodsLocked = 2403;
    public const ushort AlreadyUnlocked = 2404;
    public const ushort HighestLevel = 2405;

    /// <summary>No ship of the trade fleet is empty or carries the goods with room to spare.</summary>
    public const ushort HoldsFull = 2406;

    /// <summary>Not even one unit can be paid for.</summary>
    public const ushort CannotAffordOne = 2407;

    /// <summary>The goods card's conditions are not all met.</summary>
    public const ushort CardLocked = 2408;

    /// <summary>Nothing that the trade fleet carries sells in this city.</summary>
    public const ushort NothingSellsHere = 2409;

    /// <summary>The cargo's price or profit is beyond what a sale can count.</summary>
    public const ushort PriceTooLarge = 2410;
}

namespace cfg;

/// <summary>What a <see cref="TypeIdNumBean"/> counts, and so which table its id names a row of.</summary>
public enum ItemTypeEnum
{
    /// <summary>Nothing.</summary>
    NULL = 0,

    /// <summary>A row of <see cref="Money"/>.</summary>
    COIN = 1,

    /// <summary>A row of <see cref="Item"/>.</summary>
    ITEM = 2,

    /// <summary>An attribute; no row is looked up.</summary>
    ATTRIBUTE = 3,

    /// <summary>A row of <see cref="ShipMake"/>.</summary>
    SHIP = 4,

    /// <summary>A row of <see cref="Captain"/>.</summary>
    CAPTAIN = 5,

    /// <summary>A row of <see cref="Goods"/>.</summary>
    GOODS = 6,

    /// <summary>A row of <see cref="Collection"/>.</summary>
    COLLECTION = 7,

    /// <summary>A row of <see cref="Title"/>.</summary>
    TITLE = 8,

    /// <summary>A row of <see cref="Exp"/>.</summary>
    EXP = 9,

    /// <summary>Tries of a function; no row is looked up.</summary>
    FUNCTIONTIME = 10,
}

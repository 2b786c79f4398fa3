namespace cfg;

/// <summary>What using an item does: the values of <see cref="ItemUse.Usetype"/>.</summary>
public static class ItemUseType
{
    /// <summary>Gives all the rewards.</summary>
    public const int Pack = 1;

    /// <summary>Draws from the rewards by their weights.</summary>
    public const int LuckyBox = 2;

    /// <summary>Gives the rewards that the player picks.</summary>
    public const int ChooseBox = 4;

    public const int TreasureMap = 6;
}

namespace cfg;

/// <summary>What <see cref="Item.Limitnum"/> limits: the values of <see cref="Item.Uselimit"/>.</summary>
public static class ItemUseLimit
{
    /// <summary>The least stage of the player's best ship.</summary>
    public const int ShipStage = 1;

    public const int Daily = 2;
    public const int Weekly = 3;
    public const int Lifetime = 4;

    /// <summary>The least level of the player.</summary>
    public const int PlayerLevel = 6;

    /// <summary>Whether the limit is a number of pieces.</summary>
    public static bool CountsPieces(int limit) => limit is Daily or Weekly or Lifetime;
}

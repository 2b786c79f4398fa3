namespace processData;

/// <summary>
/// The triggers of triggered gifts, as their rows and the gifts' records carry them: the server offers a gift after
/// its moment of the game, and the main screen shows the gifts of a level risen when it comes back. Both read the
/// triggers from here.
/// </summary>
public static class TriggerGiftFuncType
{
    /// <summary>The trade level has risen; the main screen shows these gifts when it comes back.</summary>
    public const int LevelRisen = 1;

    public const int ShipBuilt = 2;
    public const int CaptainRecruited = 3;
    public const int DungeonLost = 4;
    public const int GoodsSold = 5;
    public const int SaleRefused = 6;
    public const int CaptainPointsAdded = 7;
    public const int TalentUnlocked = 8;
    public const int StrengtheningFailed = 9;
    public const int GoodsCardMade = 10;
    public const int CityEntered = 11;

    /// <summary>A second trigger whose gifts the main screen shows along with <see cref="LevelRisen"/>.</summary>
    public const int MainScreenBackToo = 12;

    public const int ScriptCompleted = 13;
}

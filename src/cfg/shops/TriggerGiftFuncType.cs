namespace managers;

/// <summary>The moments of the game after which the client looks for triggered gifts.</summary>
public static class TriggerGiftFuncType
{
    public const int MainScreenBack = 1;
    public const int ShipBuilt = 2;
    public const int CaptainRecruited = 3;
    public const int DungeonFought = 4;
    public const int GoodsSold = 5;
    public const int SaleRefused = 6;
    public const int CaptainPointsAdded = 7;
    public const int TalentUnlocked = 8;
    public const int StrengtheningFailed = 9;
    public const int GoodsCardMade = 10;
    public const int CityEntered = 11;

    /// <summary>A second trigger that is checked along with <see cref="MainScreenBack"/>.</summary>
    public const int MainScreenBackToo = 12;

    public const int ScriptCompleted = 13;
}

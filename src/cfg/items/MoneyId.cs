namespace processData;

/// <summary>
/// The ids of the ten currencies: keys of the currency table. The screens show balances and prices by them and the
/// server pays and charges by them, so the ids live here where both reach them, under the namespace the screens'
/// queries use.
/// </summary>
public static class MoneyId
{
    public const int Silver = 1;
    public const int Gold = 2;
    public const int Diamond = 3;
    public const int TradePaper = 4;
    public const int Endless1 = 5;
    public const int Endless2 = 6;
    public const int AchieveScore = 7;
    public const int VipScore = 8;
    public const int FightCard = 9;
    public const int Fame = 10;
}

using cfg;

namespace processData;

/// <summary>Queries of currencies, and the texts that show an amount of one.</summary>
public sealed class MoneyData : ProcessData
{
    public const int SilverID = 1;
    public const int GoldID = 2;
    public const int DiamondID = 3;
    public const int TradeCertificateID = 4;
    public const int EndlessCurrency1 = 5;
    public const int EndlessCurrency2 = 6;
    public const int AchieveScore = 7;
    public const int VIPScore = 8;
    public const int FightCertificateID = 9;
    public const int Fame = 10;

    public static Money? GetMoneyData(int id) => tables.VxMoney.GetOrDefault(id);

    /// <summary>The name in the colour of its quality.</summary>
    public static string GetMoneyName(int id) => GetMoneyData(id) is { } money ? ProcessUtil.GetName(money) : "货币";

    public static string GetMoneyNumStr(int id, long num) => GetMoneyName(id) + NumberUtils.GetSimpleNumPro(num);

    public static string GetMoneySpriteNum(int moneyId, long num) =>
        GetCurrencySprite(moneyId) + NumberUtils.GetSimpleNumPro(num);

    /// <summary>The tag of the currency's inline picture. Only the first four currencies have one.</summary>
    public static string GetCurrencySprite(int id) =>
        id is >= SilverID and <= TradeCertificateID ? $"<sprite={id - SilverID}>" : "";

    /// <summary>The cost line of a confirmation, which never shortens the number.</summary>
    public static string GetMoneyNumForAlert(int id, long num) =>
        GetCurrencySprite(id) + TextStyleUtil.SetColor($"×{num}", TextStyleUtil.Yellow);

    /// <summary>The currency that can be exchanged into the given one.</summary>
    public static Money? GetExchangeMoney(int id) =>
        tables.VxMoney.DataList.FirstOrDefault(money => money.Exchange == id);
}

using cfg;

namespace processData;

/// <summary>Queries of currencies, and the texts that show an amount of one.</summary>
public sealed class MoneyData : ProcessData
{
    public static Money? GetMoneyData(int id) => tables.VxMoney.GetOrDefault(id);

    /// <summary>The name in the colour of its quality.</summary>
    public static string GetMoneyName(int id) => GetMoneyData(id) is { } money ? ProcessUtil.GetName(money) : "货币";

    public static string GetMoneyNumStr(int id, long num) => GetMoneyName(id) + NumberUtils.GetSimpleNumPro(num);

    public static string GetMoneySpriteNum(int moneyId, long num) =>
        GetCurrencySprite(moneyId) + NumberUtils.GetSimpleNumPro(num);

    /// <summary>The tag of the currency's inline picture. Only the first four currencies have one.</summary>
    public static string GetCurrencySprite(int id) =>
        id is >= MoneyId.Silver and <= MoneyId.TradePaper ? $"<sprite={id - MoneyId.Silver}>" : "";

    /// <summary>
    /// The cost line of a confirmation, which never shortens the number. It is gold, in the deep shade: the bright
    /// yellow does not read on the question's parchment.
    /// </summary>
    public static string GetMoneyNumForAlert(int id, long num) =>
        GetCurrencySprite(id) + TextStyleUtil.SetColor($"×{num}", TextStyleUtil.Yellow_Dark);

    /// <summary>The currency that can be exchanged into the given one.</summary>
    public static Money? GetExchangeMoney(int id) =>
        tables.VxMoney.DataList.FirstOrDefault(money => money.Exchange == id);
}

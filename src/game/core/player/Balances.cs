namespace managers;

/// <summary>Reaches the ten balances of a currency record by money id, which is also their field number.</summary>
public static class Balances
{
    /// <summary>The balances' property names, in the order of their ids.</summary>
    public static readonly IReadOnlyList<string> FieldNames =
    [
        "Silver", "Gold", "Diamond", "TradePaper", "CurrencyFive", "CurrencySix", "AchieveScore", "VipScore",
        "FightCard", "Fame",
    ];

    public static readonly IReadOnlyList<int> Ids = [.. Enumerable.Range(1, FieldNames.Count)];

    /// <summary>One balance; 0 for an id that is no money.</summary>
    public static long GetBalance(this Down.Currency currency, int moneyId) => moneyId switch
    {
        1 => currency.Silver,
        2 => currency.Gold,
        3 => currency.Diamond,
        4 => currency.TradePaper,
        5 => currency.CurrencyFive,
        6 => currency.CurrencySix,
        7 => currency.AchieveScore,
        8 => currency.VipScore,
        9 => currency.FightCard,
        10 => currency.Fame,
        _ => 0,
    };

    /// <summary>A new record of each balance less the one it was before.</summary>
    public static Down.Currency Minus(this Down.Currency now, Down.Currency before) => new()
    {
        Silver = now.Silver - before.Silver,
        Gold = now.Gold - before.Gold,
        Diamond = now.Diamond - before.Diamond,
        TradePaper = now.TradePaper - before.TradePaper,
        CurrencyFive = now.CurrencyFive - before.CurrencyFive,
        CurrencySix = now.CurrencySix - before.CurrencySix,
        AchieveScore = now.AchieveScore - before.AchieveScore,
        VipScore = now.VipScore - before.VipScore,
        FightCard = now.FightCard - before.FightCard,
        Fame = now.Fame - before.Fame,
    };
}

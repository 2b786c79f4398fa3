namespace Lanfan.LocalServer;

/// <summary>What an order buys, which says whose deliverer hands it over.</summary>
public enum ProductKind
{
    MonthCard = 1,
    CurrencyPack = 2,
    EventGift = 3,
    TriggeredGift = 4,
    FundPass = 5,
}

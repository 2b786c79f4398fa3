/*
 * Holds a fixed catalogue of timed gifts, each naming the trigger that opens it, its reward, its
 * open time and its cooldown. Each entry in the catalogue sets either a product or a price, though
 * the type does not enforce it. Lookup is by id over the same shared array.
 */
namespace Lanfan.LocalServer;

/// <summary>
/// A gift that a moment of the game opens for a while: paid with money through its product, or in game currency. It
/// opens again only after its cooldown, counted from when it last opened.
/// </summary>
public sealed record TriggerOffer(
    int Id,
    int Trigger,
    string Name,
    string Picture,
    Amount[] Reward,
    TimeSpan Duration,
    TimeSpan Cooldown,
    int LimitType = 0,
    int Limit = 0,
    string Tag = "",
    StoreProduct? Product = null,
    Amount? Price = null)
{
    /// <summary>
    /// The constants form two separate sets that reuse numbers: these five go in Trigger, so 1 here
    /// is unrelated to the 1 of Daily.
    /// </summary>
    public const int LevelRisen = 1;
    public const int ShipBuilt = 2;
    public const int CaptainRecruited = 3;
    public const int GoodsSold = 5;
    public const int CityEntered = 11;
    /// <summary>
    /// Values for LimitType, read together with Limit. An entry that names neither keeps 0 for
    /// both, as 1102 does.
    /// </summary>
    public const int Daily = 1;
    public const int ForTheEvent = 2;
    public const int Forever = 3;

    /// <summary>
    /// Ids must stay unique, and here each is its trigger's number followed by two digits: 1101 and
    /// 1102 both belong to trigger 11.
    /// </summary>
    public static readonly TriggerOffer[] All =
    [
        new(101, LevelRisen, "升级庆典礼", "gift_levelup",
            [Amount.Coin(MoneyId.Gold, 300), Amount.Coin(MoneyId.Silver, 30000)],
            TimeSpan.FromHours(2), TimeSpan.FromDays(1), Forever, 1, "升级专享", new("lanfan.trigger.levelup", 600)),
        new(201, ShipBuilt, "船坞补给", "gift_shipyard", [Amount.Item(1001, 20), Amount.Coin(MoneyId.Silver, 10000)],
            TimeSpan.FromHours(1), TimeSpan.FromHours(6), Daily, 1, Product: new("lanfan.trigger.shipyard", 600)),
        new(301, CaptainRecruited, "酒馆特供", "gift_tavern", [Amount.Item(51, 10)],
            TimeSpan.FromHours(1), TimeSpan.FromHours(6), Daily, 2, Price: Amount.Coin(MoneyId.Gold, 60)),
        new(501, GoodsSold, "商队礼包", "gift_trade", [Amount.Coin(MoneyId.TradePaper, 20), Amount.Coin(MoneyId.Silver, 20000)],
            TimeSpan.FromMinutes(30), TimeSpan.FromHours(4), ForTheEvent, 3, "超值",
            new("lanfan.trigger.trade", 1200)),
        new(1101, CityEntered, "港口见面礼", "gift_port", [Amount.Coin(MoneyId.Silver, 8000), Amount.Item(51, 3)],
            TimeSpan.FromMinutes(20), TimeSpan.FromHours(3), Daily, 1, "限时", Price: Amount.Coin(MoneyId.Gold, 20)),
        new(1102, CityEntered, "远洋储备", "gift_ocean", [Amount.Coin(MoneyId.Gold, 200)],
            TimeSpan.FromMinutes(10), TimeSpan.FromHours(3), Product: new("lanfan.trigger.ocean", 1800)),
    ];

    /// <summary>
    /// Scans in order and yields null for an unknown id; were an id repeated, the first entry would
    /// win.
    /// </summary>
    public static TriggerOffer? OfId(int id) => All.FirstOrDefault(gift => gift.Id == id);
}

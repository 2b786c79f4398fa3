/*
 * Holds a fixed catalogue of gift labels, looks up a gift in it, and works out when a label runs.
 * RunAt stores nothing: it derives the run from the world's current day, so a label starts afresh
 * by itself when a new week or year begins. Find and RunAt are independent, so finding a gift does
 * not tell whether its label is running.
 */
namespace Lanfan.LocalServer;

/// <summary>A tab of the gift shop, with its gifts. A weekly label runs to the end of the server's week.</summary>
public sealed record GiftLabel(int Id, string Name, int Order, bool Weekly, GiftOffer[] Gifts)
{
    /// <summary>How long a lasting label runs from the server's start of the year.</summary>
    private static readonly TimeSpan LastingRun = TimeSpan.FromDays(400);

    /// <summary>
    /// A gift with neither product nor price, such as 101 or 201, is free. Find takes the first
    /// match, so label ids must stay unique here, and gift ids unique within their label.
    /// </summary>
    public static readonly GiftLabel[] All =
    [
        new(1, "超值礼包", 1, Weekly: false,
        [
            new(101, "每日补给", 1, [Amount.Coin(MoneyId.Silver, 3000), Amount.Item(51, 2)], GiftOffer.Daily, 1,
                "免费领取"),
            new(102, "金币换银", 2, [Amount.Coin(MoneyId.Silver, 20000)], GiftOffer.Daily, 2,
                Price: Amount.Coin(MoneyId.Gold, 50)),
            new(103, "新手远航礼", 3,
                [Amount.Coin(MoneyId.Gold, 600), Amount.Coin(MoneyId.Silver, 50000), Amount.Item(1001, 20),
                    Amount.Item(51, 10)],
                GiftOffer.Forever, 1, "限购一次", new("lanfan.gift.voyage", 600)),
            new(104, "船匠礼盒", 4, [Amount.Item(1001, 30), Amount.Coin(MoneyId.Silver, 10000)], GiftOffer.ForTheEvent, 3,
                Product: new("lanfan.gift.shipwright", 1200)),
            new(105, "金币宝箱", 5, [Amount.Coin(MoneyId.Gold, 1280), Amount.Coin(MoneyId.Silver, 8000)],
                GiftOffer.Unlimited, 0, Product: new("lanfan.gift.goldchest", 12800)),
            new(106, "酒馆佳酿", 6, [Amount.Item(51, 5)], GiftOffer.Daily, 3, Price: Amount.Coin(MoneyId.Gold, 30)),
            new(107, "贸易许可", 7, [Amount.Coin(MoneyId.TradePaper, 10), Amount.Coin(MoneyId.Silver, 5000)],
                GiftOffer.Forever, 5, Price: Amount.Coin(MoneyId.Gold, 80)),
        ]),
        new(2, "每周特惠", 2, Weekly: true,
        [
            new(201, "每周补给", 1, [Amount.Coin(MoneyId.Silver, 8000)], GiftOffer.Weekly, 1),
            new(202, "每周金币礼", 2, [Amount.Coin(MoneyId.Gold, 300), Amount.Item(51, 6)], GiftOffer.Weekly, 2,
                "本周特惠", new("lanfan.gift.weekly", 3000)),
            new(203, "每周银币礼", 3, [Amount.Coin(MoneyId.Silver, 40000)], GiftOffer.Weekly, 3,
                Price: Amount.Coin(MoneyId.Gold, 100)),
        ]),
    ];

    /// <summary>
    /// The gift is sought only inside the named label: (1, 201) gives null, although label 2 holds
    /// gift 201.
    /// </summary>
    public static (GiftLabel Label, GiftOffer Gift)? Find(int labelId, int giftId) =>
        All.FirstOrDefault(label => label.Id == labelId) is { } label
        && label.Gifts.FirstOrDefault(gift => gift.Id == giftId) is { } gift
            ? (label, gift)
            : null;

    /// <summary>Unix seconds at which the label starts and stops, in the server's week or year.</summary>
    public (long Start, long Stop) RunAt(World world)
    {
        var today = world.Today;
        var zone = TimeSpan.FromHours(World.TimeZoneHours);
        // DayOfWeek counts Sunday as 0, so adding 6 modulo 7 gives the days since Monday: Monday
        // 0, Wednesday 2, Sunday 6.
        DateOnly first = Weekly
            ? today.AddDays(-(((int)today.DayOfWeek + 6) % 7))
            : new DateOnly(today.Year, 1, 1);
        // ToDateTime yields an unspecified kind, which lets the server's offset be attached
        // whatever the host's own time zone.
        var start = new DateTimeOffset(first.ToDateTime(TimeOnly.MinValue), zone);
        // A lasting run reaches past the year's end, but its start moves to the new 1 January once
        // the year turns.
        var stop = Weekly ? start.AddDays(7) : start + LastingRun;
        return (start.ToUnixTimeSeconds(), stop.ToUnixTimeSeconds());
    }
}

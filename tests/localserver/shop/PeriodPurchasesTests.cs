/*
 * Tests PeriodPurchases directly on plain dictionaries, once with strings as periods and once with
 * dates, with no server running. Each offer has a single entry, so an Add in a new period replaces
 * the old period's count, and asking about any other period finds nothing bought.
 */
namespace Lanfan.LocalServer.Tests;

/// <summary>A limited purchase counted per period, as the shops store it: by offer, the latest period and its count.</summary>
public sealed class PeriodPurchasesTests
{
    private const int Gift = 7;

    private static (int Bought, int Left) Of(Dictionary<int, GiftPurchases.Entry> purchases, string period) =>
        (PeriodPurchases.Bought(purchases, Gift, period), PeriodPurchases.Left(purchases, Gift, period, 3));

    [Fact]
    public void Only_the_present_periods_purchases_count_and_a_new_period_counts_again()
    {
        var purchases = new Dictionary<int, GiftPurchases.Entry>();
        Assert.Equal((0, 3), Of(purchases, "mon"));

        PeriodPurchases.Add(purchases, Gift, "mon", 2);
        // Adds within one period sum: 2 + 2 = 4. Against the limit of 3 that leaves 0, not -1.
        PeriodPurchases.Add(purchases, Gift, "mon", 2);
        Assert.Equal((4, 0), Of(purchases, "mon"));
        Assert.Equal((0, 3), Of(purchases, "tue"));

        PeriodPurchases.Add(purchases, Gift, "tue", 1);
        Assert.Equal(("tue", 1), (purchases[Gift].Period, purchases[Gift].Count));
        Assert.Equal((0, 3), Of(purchases, "mon"));
    }

    [Fact]
    public void A_count_stops_at_the_most_it_can_hold_and_a_limit_leaves_never_less_than_none()
    {
        var day = new DateOnly(2027, 1, 4);
        var purchases = new Dictionary<int, ShopPurchases.Entry>
        {
            [Gift] = new() { Period = day, Count = int.MaxValue - 1 },
        };
        PeriodPurchases.Add(purchases, Gift, day, 5);
        Assert.Equal(int.MaxValue, purchases[Gift].Count);
        // In plain int arithmetic int.MinValue - int.MaxValue wraps round to 1, which would leave
        // one purchase open; the answer has to be 0.
        Assert.Equal(0, PeriodPurchases.Left(purchases, Gift, day, int.MinValue));
        Assert.Equal(int.MaxValue, PeriodPurchases.Left(purchases, Gift, day.AddDays(1), int.MaxValue));
    }
}

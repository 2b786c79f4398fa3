using cfg;

namespace Lanfan.LocalServer;

/// <summary>
/// A limited purchase counted per period, for every shop that limits its offers: only what was bought in the present
/// period counts, and the first purchase of a new period starts the count again. Each shop names its periods and
/// keeps its entries by offer id as it always has.
/// </summary>
public static class PeriodPurchases
{
    /// <summary>The key of a limit that never starts again.</summary>
    public const string EverKey = "ever";

    /// <summary>The period of a daily limit: the server's day.</summary>
    public static DateOnly Day(World world) => world.Today;

    /// <summary>The period of a weekly limit: the game's week, from Monday.</summary>
    public static DateOnly Week(World world) => GameWeek.StartOf(world.Today);

    /// <summary>The key of a daily limit's period, as the shops keyed by text store it.</summary>
    public static string DayKey(World world) => Day(world).ToString("O");

    /// <summary>The key of a weekly limit's period, as the shops keyed by text store it.</summary>
    public static string WeekKey(World world) => Week(world).ToString("O");

    /// <summary>The key of a limit for one run of an offer, named by the run's start.</summary>
    public static string RunKey(long start) => $"run {start}";

    /// <summary>What has been bought of an offer in a period.</summary>
    public static int Bought<TEntry, TPeriod>(IReadOnlyDictionary<int, TEntry> purchases, int id, TPeriod period)
        where TEntry : class, IPeriodCount<TPeriod> =>
        purchases.GetValueOrDefault(id) is { } entry && EqualityComparer<TPeriod>.Default.Equals(entry.Period, period)
            ? entry.Count
            : 0;

    /// <summary>What a limit leaves of an offer in a period, and never less than none.</summary>
    public static int Left<TEntry, TPeriod>(IReadOnlyDictionary<int, TEntry> purchases, int id, TPeriod period, int limit)
        where TEntry : class, IPeriodCount<TPeriod> =>
        (int)Math.Max(0, (long)limit - Bought(purchases, id, period));

    /// <summary>Counts a purchase of an offer in a period.</summary>
    public static void Add<TEntry, TPeriod>(Dictionary<int, TEntry> purchases, int id, TPeriod period, int num)
        where TEntry : class, IPeriodCount<TPeriod>, new()
    {
        var bought = Bought(purchases, id, period);
        if (!purchases.TryGetValue(id, out var entry))
            purchases[id] = entry = new TEntry();

        entry.Period = period;
        entry.Count = int.CreateSaturating((long)bought + num);
    }
}

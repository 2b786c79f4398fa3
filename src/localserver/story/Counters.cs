using cfg;
using processData;

namespace Lanfan.LocalServer;

/// <summary>
/// What a role has done, counted by target kind and two parameters: in all, today and this week. The loop tasks read
/// the day's and the week's counts, prestige and achievements the totals. The tasks and the achievements number their
/// kinds each in their own way: a kind that means the same to both is counted in all three, and a kind of one of them
/// alone only where that one reads it, so that the other's kind of the same number is not counted with it. A new day
/// begins at 0:00 of the server's day, a new week on Monday.
/// </summary>
public sealed class Counters
{
    public Dictionary<string, long> Total { get; set; } = [];

    public Dictionary<string, long> Day { get; set; } = [];

    public Dictionary<string, long> Week { get; set; } = [];

    public DateOnly DayOf { get; set; }

    public DateOnly WeekOf { get; set; }

    public static string KeyOf(int kind, long param1 = 0, int param2 = 0) => $"{kind}:{param1}:{param2}";
}

/// <summary>The target kinds that the game counts, and the events that count them.</summary>
public static class Counting
{
    /// <summary>Days on which the role has entered the game; once a day.</summary>
    public const int Logins = 1;

    /// <summary>The trade level reached: the highest, not a sum.</summary>
    public const int TradeLevel = 2;

    /// <summary>Units of cargo sold.</summary>
    public const int CargoSold = 22;

    /// <summary>Silver received, whatever from.</summary>
    public const int SilverGained = 24;

    /// <summary>Ships built at the shipyard, one by one or with one key.</summary>
    public const int ShipsBuilt = 6;

    extension(Role role)
    {
        /// <summary>The counters, with the day's and the week's begun anew when their time has come.</summary>
        public Counters Counters
        {
            get
            {
                var counters = role.State<Counters>();
                var today = role.World.Today;
                var monday = GameWeek.StartOf(today);
                if (counters.DayOf != today)
                    (counters.Day, counters.DayOf) = ([], today);

                if (counters.WeekOf != monday)
                    (counters.Week, counters.WeekOf) = ([], monday);

                return counters;
            }
        }

        /// <summary>Counts a kind that means the same to the loop tasks and to the achievements.</summary>
        public void Count(int kind, long by, long param1 = 0, int param2 = 0)
        {
            var counters = role.Counters;
            Add([counters.Total, counters.Day, counters.Week], Counters.KeyOf(kind, param1, param2), by);
        }

        /// <summary>Counts a kind of the loop tasks alone: today and this week.</summary>
        public void CountForTasks(int kind, long by, long param1 = 0, int param2 = 0)
        {
            var counters = role.Counters;
            Add([counters.Day, counters.Week], Counters.KeyOf(kind, param1, param2), by);
        }

        /// <summary>Counts a kind of the achievements and prestige alone: the total.</summary>
        public void CountForAchievements(int kind, long by, long param1 = 0, int param2 = 0) =>
            Add([role.Counters.Total], Counters.KeyOf(kind, param1, param2), by);

        /// <summary>Raises a counter to a value if it lies below.</summary>
        public void Reach(int kind, long value, long param1 = 0, int param2 = 0)
        {
            var counters = role.Counters;
            var key = Counters.KeyOf(kind, param1, param2);
            foreach (var counts in new[] { counters.Total, counters.Day, counters.Week })
                counts[key] = Math.Max(counts.GetValueOrDefault(key), value);
        }
    }

    /// <summary>A count that reaches the top of what it holds stays there, rather than wrapping below zero.</summary>
    private static void Add(Dictionary<string, long>[] counts, string key, long by)
    {
        foreach (var count in counts)
            count[key] = long.CreateSaturating((Int128)count.GetValueOrDefault(key) + by);
    }

    [On]
    public static void CountLogin(Up.PlayGame entry, Role role)
    {
        var key = Counters.KeyOf(Logins);
        if (role.Counters.Day.GetValueOrDefault(key) == 0)
            role.Count(Logins, 1);

        TakeInSavedProgress(role);
    }

    /// <summary>
    /// Raises the totals to what the role's saved state already shows, so that a role saved before its counters were
    /// kept does not start from nothing: its trade level, and at least one ship for each blueprint it has built. The
    /// day's and the week's counts are left alone, since nothing of that was done today.
    /// </summary>
    private static void TakeInSavedProgress(Role role)
    {
        var totals = role.Counters.Total;
        var built = role.World.State<BuildLog>(BuildLog.Key).BuiltBy(role.Number).Count();
        foreach (var (kind, value) in new[] { (TradeLevel, (long)role.Level), (ShipsBuilt, built) })
        {
            var key = Counters.KeyOf(kind);
            totals[key] = Math.Max(totals.GetValueOrDefault(key), value);
        }
    }

    [On]
    public static void CountLevel(LevelGained gained, Role role) => role.Reach(TradeLevel, gained.To);

    [On]
    public static void CountSale(CargoSold sold, Role role) => role.Count(CargoSold, sold.Reply.TotalCargoNum);

    [On]
    public static void CountSilver(Gained gained, Role role)
    {
        if (gained.Amount is { Type: ItemTypeEnum.COIN, Id: MoneyId.Silver, Num: > 0 } silver)
            role.Count(SilverGained, silver.Num);
    }

    [On]
    public static void CountBuilt(ShipBuilt built, Role role) => role.Count(ShipsBuilt, 1);
}

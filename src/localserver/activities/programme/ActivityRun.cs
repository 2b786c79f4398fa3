using cfg;

namespace Lanfan.LocalServer;

/// <summary>
/// When an activity runs, in Unix seconds: from the midnight of its first day to the midnight after its last, or for
/// the server's month. A moment at its stop no longer lies in it.
/// </summary>
public readonly record struct ActivityRun(long Start, long Stop)
{
    /// <summary>A run of days of the programme: from the day after its first by the start day, for so many days.</summary>
    public static ActivityRun OfDays(World world, int startDay, int days)
    {
        var first = WorldCalendar.FirstDayOf(world).AddDays(startDay);
        return new(WorldCalendar.StartOf(first), WorldCalendar.StartOf(first.AddDays(days)));
    }

    /// <summary>The server's present month.</summary>
    public static ActivityRun OfMonth(World world)
    {
        var (start, stop) = MonthRun.Of(world);
        return new(start, stop);
    }

    /// <summary>
    /// Whether a window of the programme runs today: from its start day on, for its days, or for good when it has none.
    /// </summary>
    public static bool RunsToday(ActivityWindow window, World world)
    {
        var first = WorldCalendar.FirstDayOf(world);
        return world.Today >= first.AddDays(window.StartDay)
            && (window.Days == 0 || world.Today < first.AddDays(window.StartDay + window.Days));
    }

    /// <summary>The first window of a function that runs today, or none.</summary>
    public static ActivityWindow? WindowToday(int function, World world) =>
        world.ServerTables.VxActivityWindow.DataList.FirstOrDefault(window =>
            window.Func == function && RunsToday(window, world));

    /// <summary>Whether a moment, in Unix seconds, lies in the run.</summary>
    public bool Holds(long time) => Start <= time && time < Stop;

    /// <summary>Whether the run holds the world's present moment.</summary>
    public bool IsNow(World world) => Holds(world.Now.ToUnixTimeSeconds());
}

namespace cfg;

/// <summary>
/// The game's week, which begins on Monday. Weekly limits, counters and item uses all start again by it, so they read
/// it from here.
/// </summary>
public static class GameWeek
{
    public const DayOfWeek FirstDay = DayOfWeek.Monday;

    /// <summary>The first day of the week that holds a day: the day itself when it is a Monday.</summary>
    public static DateOnly StartOf(DateOnly day) => day.AddDays(-(((int)day.DayOfWeek - (int)FirstDay + 7) % 7));
}

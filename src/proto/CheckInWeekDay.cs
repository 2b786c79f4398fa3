namespace Messages;

/// <summary>
/// A day of the weekly check-in's week as its messages carry it: days 1 to 6 as themselves and day 7 as 0, which is
/// how a peer server numbers them too.
/// </summary>
public static class CheckInWeekDay
{
    public const int DaysAWeek = 7;

    private const int LastDayOnWire = 0;

    /// <summary>The number that names a day of the week, from 1 to 7.</summary>
    public static int ToWire(int day) => day == DaysAWeek ? LastDayOnWire : day;

    /// <summary>The day of the week, from 1 to 7, that a number names, or 0 for one that names no day.</summary>
    public static int FromWire(int week) => week switch
    {
        LastDayOnWire => DaysAWeek,
        > 0 and < DaysAWeek => week,
        _ => 0,
    };
}

namespace Messages;

/// <summary>
/// A day of the weekly check-in's week as its messages carry it, as a peer server sends it too: a reply names days 1
/// to 7, and 0 for day 7; a request names days 1 to 6 as themselves and day 7 only as 0.
/// </summary>
public static class CheckInWeekDay
{
    public const int DaysAWeek = 7;

    private const int LastDayOnWire = 0;

    /// <summary>The number that names a day of the week, from 1 to 7.</summary>
    public static int ToWire(int day) => day == DaysAWeek ? LastDayOnWire : day;

    /// <summary>The day of the week that a reply names: 0 is day 7, and any other number stands as it is.</summary>
    public static int FromWire(int week) => week == LastDayOnWire ? DaysAWeek : week;

    /// <summary>The day of the week, from 1 to 7, that a request names, or 0 for a number that names no day.</summary>
    public static int FromRequest(int week) => week is >= LastDayOnWire and < DaysAWeek ? FromWire(week) : 0;
}

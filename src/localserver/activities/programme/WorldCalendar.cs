namespace Lanfan.LocalServer;

/// <summary>The world's days: the one on which it first started, from which the programme counts, and the latest.</summary>
public sealed class WorldCalendar
{
    /// <summary>The first day's number (<see cref="DateOnly.DayNumber"/>); 0 until the world has first been asked.</summary>
    public int FirstDay { get; set; }

    /// <summary>The day that began last, by the same numbering.</summary>
    public int LastDay { get; set; }

    /// <summary>The world's first day, which is today when nobody has asked before.</summary>
    public static DateOnly FirstDayOf(World world)
    {
        var calendar = world.State<WorldCalendar>();
        if (calendar.FirstDay == 0)
        {
            calendar.FirstDay = world.Today.DayNumber;
            calendar.LastDay = world.Today.DayNumber;
        }

        return DateOnly.FromDayNumber(calendar.FirstDay);
    }

    /// <summary>Raises <see cref="DayBegun"/> once the server's day has changed since the last tick.</summary>
    [On]
    public static void RollOver(WorldTick tick, World world)
    {
        FirstDayOf(world);
        var calendar = world.State<WorldCalendar>();
        if (calendar.LastDay == world.Today.DayNumber)
            return;

        calendar.LastDay = world.Today.DayNumber;
        world.Raise(new DayBegun(world.Today));
    }

    /// <summary>The start of a day in the server's zone, in Unix seconds.</summary>
    public static long StartOf(DateOnly day) => MidnightOf(day).ToUnixTimeSeconds();

    /// <summary>The start of a day in the server's zone.</summary>
    public static DateTimeOffset MidnightOf(DateOnly day) => new(day.ToDateTime(TimeOnly.MinValue), World.Zone);
}

/// <summary>The server's day has changed; raised once, from the first tick of the new day.</summary>
public sealed record DayBegun(DateOnly Day);

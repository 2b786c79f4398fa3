using cfg;

namespace Lanfan.LocalServer;

/// <summary>What the programme runs on a day: its event calendars and its activity windows.</summary>
public static class Programme
{
    public const int Recharge = 35;
    public const int Ranking = 36;
    public const int EventShop = 37;
    public const int Fund = 38;
    public const int Target = 39;
    public const int NewServer = 41;
    public const int CheckIn = 34;

    /// <summary>The first day of an event calendar, in the server's zone.</summary>
    public static DateOnly StartOf(SignInEvent calendar, World world) =>
        WorldCalendar.FirstDayOf(world).AddDays(calendar.StartDay);

    /// <summary>The day after its last.</summary>
    public static DateOnly EndOf(SignInEvent calendar, World world) => StartOf(calendar, world).AddDays(calendar.Days);

    /// <summary>Whether an event calendar runs today.</summary>
    public static bool Runs(SignInEvent calendar, World world) =>
        world.Today >= StartOf(calendar, world) && world.Today < EndOf(calendar, world);

    /// <summary>The event calendars that are listed today: from the day before their first to their last.</summary>
    public static IEnumerable<SignInEvent> ListedEvents(World world) => world.ServerTables.VxSignInEvent.DataList.Where(
        calendar => world.Today >= StartOf(calendar, world).AddDays(-1) && world.Today < EndOf(calendar, world));

    /// <summary>Whether a window of the function is open today.</summary>
    public static bool IsOpen(int function, World world)
    {
        if (function == CheckIn)
            return world.ServerTables.VxSignInEvent.DataList.Any(calendar => Runs(calendar, world));

        var first = WorldCalendar.FirstDayOf(world);
        return world.ServerTables.VxActivityWindow.DataList.Any(window => window.Func == function
            && world.Today >= first.AddDays(window.StartDay)
            && (window.Days == 0 || world.Today < first.AddDays(window.StartDay + window.Days)));
    }
}

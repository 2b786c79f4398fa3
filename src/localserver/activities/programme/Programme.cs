using cfg;
using processData;

namespace Lanfan.LocalServer;

/// <summary>What the programme runs on a day: its event calendars and its activity windows.</summary>
public static class Programme
{
    public const int Recharge = (int)FuncType.充值活动;
    public const int Ranking = (int)FuncType.限时排名;
    public const int EventShop = (int)FuncType.活动商店;
    public const int Fund = (int)FuncType.基金;
    public const int Target = (int)FuncType.限时冲刺;
    public const int NewServer = (int)FuncType.新服福利;
    public const int CheckIn = (int)FuncType.签到;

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

        return ActivityRun.WindowToday(function, world) is not null;
    }
}

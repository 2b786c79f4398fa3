namespace Lanfan.LocalServer;

/// <summary>The run of the activities: the server's month, in Unix seconds.</summary>
internal static class MonthRun
{
    public static (long Start, long Stop) Of(World world)
    {
        var today = world.Today;
        var start = WorldCalendar.MidnightOf(new DateOnly(today.Year, today.Month, 1));
        return (start.ToUnixTimeSeconds(), start.AddMonths(1).ToUnixTimeSeconds());
    }

    /// <summary>A key of the present month, by which claims are counted anew each month.</summary>
    public static string Key(World world) => $"{world.Today.Year}-{world.Today.Month}";
}

using cfg;
using processData;

namespace Lanfan.LocalServer;

/// <summary>
/// When a recharge activity runs: while a window of its category's function is open in the programme. A window of
/// set days runs from its first to its last; one for good runs a month at a time, the server's month.
/// </summary>
public sealed record RechargeRun(long Start, long Stop, string Key)
{
    /// <summary>The run of today, or null when the activity does not run today.</summary>
    public static RechargeRun? Of(IapRechAct act, World world)
    {
        var function = act.Cate == RechargeCategory.Recharge ? Programme.Recharge : Programme.NewServer;
        if (ActivityRun.WindowToday(function, world) is not { } window)
            return null;

        if (window.Days == 0)
        {
            var (start, stop) = ActivityRun.OfMonth(world);
            return new RechargeRun(start, stop, MonthRun.Key(world));
        }

        var run = ActivityRun.OfDays(world, window.StartDay, window.Days);
        return new RechargeRun(
            run.Start, run.Stop, WorldCalendar.FirstDayOf(world).AddDays(window.StartDay).ToString("O"));
    }

    /// <summary>The activities that run today, with their runs.</summary>
    public static IEnumerable<(IapRechAct Act, RechargeRun Run)> Running(World world) =>
        from act in world.ServerTables.VxIapRechAct.DataList
        let run = Of(act, world)
        where run is not null
        select (act, run);

    /// <summary>Whether a moment falls within the run.</summary>
    public bool Holds(DateTimeOffset time) => new ActivityRun(Start, Stop).Holds(time.ToUnixTimeSeconds());
}

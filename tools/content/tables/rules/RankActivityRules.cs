using cfg;

namespace Lanfan.Content;

/// <summary>
/// A time-limited ranking ranks by a known measure, runs in a window of the rankings that ends, lists some places and
/// makes up some rivals from some server, and its bands pay every place from the first without a gap.
/// </summary>
internal static class RankActivityRules
{
    private const int RankingFunction = 36;
    private const int HighestKind = 9;

    public static void Check(RowChecker check)
    {
        var tables = check.ServerTables;
        foreach (var activity in tables.VxRankActivity.DataList)
        {
            check.Require(activity.Kind is >= 1 and <= HighestKind, activity, nameof(activity.Kind), "no such measure.");
            check.Require(activity.Shown > 0, activity, nameof(activity.Shown), "the list needs a place.");
            check.Require(activity.Rivals >= 0 && activity.TopScore >= 0, activity, nameof(activity.Rivals), "below 0.");
            check.Require(
                activity.Rivals == 0 || activity.Servers.Count > 0,
                activity,
                nameof(activity.Servers),
                "the rivals need a server to come from.");
            if (tables.VxActivityWindow.GetOrDefault(activity.Window) is { } window)
            {
                check.Require(
                    window.Func == RankingFunction && window.Days > 0,
                    activity,
                    nameof(activity.Window),
                    "a ranking runs in a window of the rankings that ends.");
            }

            var next = 1;
            foreach (var band in activity.Bands)
            {
                var (first, last) = (band.Ranking[0], band.Ranking[^1]);
                check.Require(
                    first == next && last >= first,
                    activity,
                    nameof(activity.Bands),
                    $"the band [{first}, {last}] must begin at {next} and not end before it begins.");
                next = last + 1;
            }
        }
    }
}

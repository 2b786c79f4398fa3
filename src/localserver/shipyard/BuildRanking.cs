using cfg;
using Messages;

namespace Lanfan.LocalServer;

/// <summary>How far the builders have got with each blueprint, as the shipyard ranks them.</summary>
internal static class BuildRanking
{
    public const int Built = WireShare.Whole;
    private const int MaxRows = 50;
    private const int NavigatorGrade = 8;

    /// <summary>Best first: the higher progress, then the quicker build, then the older role.</summary>
    public static List<Down.ShipUserBuildRate> Rank(World world, ShipMake blueprint)
    {
        var log = world.State<BuildLog>(BuildLog.Key);
        var rows = log.Builds.Select(build => build.RoleNumber).Distinct()
            .Select(number => (number, rate: RateOf(world, log, number, blueprint)))
            .Where(entry => entry.rate > 0)
            .Select(entry => (entry.number, entry.rate, time: TimeOf(log, entry.number, blueprint.Id)))
            .OrderByDescending(entry => entry.rate)
            .ThenBy(entry => entry.time)
            .ThenBy(entry => entry.number)
            .Take(MaxRows)
            .ToList();
        return [.. rows.Select((entry, i) => new Down.ShipUserBuildRate
        {
            Rank = i + 1,
            Rate = entry.rate,
            UseTime = entry.rate >= Built ? entry.time : 0,

            // The role's id is its secret: others know it by its number.
            RoleId = $"{entry.number}",
            User = NameOf(world, entry.number),
        })];
    }

    /// <summary>
    /// <see cref="Built"/> for a built blueprint; otherwise the share of its grade that the highest built predecessor reaches.
    /// </summary>
    public static int RateOf(World world, BuildLog log, long roleNumber, ShipMake blueprint)
    {
        if (log.HasBuilt(roleNumber, blueprint.Id))
            return Built;

        var tables = world.Tables.VxShipMake;
        for (var step = tables.GetOrDefault(PredecessorOf(blueprint)); step is not null;
             step = tables.GetOrDefault(PredecessorOf(step)))
        {
            if (log.HasBuilt(roleNumber, step.Id))
                return step.Grade * Built / Math.Max(1, blueprint.Grade);
        }

        return 0;
    }

    /// <summary>
    /// The first role that built a ship of the highest grade, or nobody. The log keeps the builds in the order they were
    /// made; a role's time is counted from its own creation and so says nothing of who came first.
    /// </summary>
    public static Role? GreatNavigator(World world)
    {
        var first = world.State<BuildLog>(BuildLog.Key).Builds
            .FirstOrDefault(build => world.Tables.VxShipMake.GetOrDefault(build.ConfigId)?.Grade >= NavigatorGrade);
        return first is null ? null : world.FindRole(first.RoleNumber);
    }

    public static string NameOf(World world, long roleNumber) =>
        world.FindRole(roleNumber)?.State<Profile>().Name ?? "";

    private static int PredecessorOf(ShipMake blueprint) => blueprint.Preship.Count > 0 ? blueprint.Preship[0] : 0;

    private static long TimeOf(BuildLog log, long roleNumber, int configId) =>
        log.Builds.Find(build => build.RoleNumber == roleNumber && build.ConfigId == configId)?.UseTime ?? long.MaxValue;
}

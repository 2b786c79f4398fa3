using cfg;
using processData;

namespace Lanfan.LocalServer;

/// <summary>
/// What a role scores in a ranking: a live measure read from where it lives (power, load, endless barriers), or what a
/// counter has counted since the run began. The counters are the targets' own; a role's count at the start of a run
/// is taken before the first request it sends during the run, so that what it does then counts and nothing before.
/// </summary>
public sealed class RankScores
{
    /// <summary>By ranking id: the counter's total when the run began for this role.</summary>
    public Dictionary<int, long> Baselines { get; set; } = [];

    /// <summary>The counter that a kind counts by, or 0 for a live measure.</summary>
    public static int CounterOf(int kind) => kind switch
    {
        OpRankActivityType.贸易次数排名 => ActivityCounting.Trades,
        OpRankActivityType.完成订单次数排名 => AchievementCounting.OrdersClaimed,
        OpRankActivityType.酒馆招募次数排名 => AchievementCounting.CaptainsRecruited,
        OpRankActivityType.船长定向次数 => ActivityCounting.CaptainOrients,
        OpRankActivityType.钓宝次数 => ActivityCounting.Fishings,
        _ => 0,
    };

    /// <summary>The role's score in a running ranking.</summary>
    public static long Of(Role role, RankActivity activity) => Of(role, activity.Id, activity.Kind);

    /// <summary>The role's score by a kind in the ranking of an id; a count not yet begun is 0.</summary>
    public static long Of(Role role, int id, int kind)
    {
        var counter = CounterOf(kind);
        if (counter != 0)
        {
            var baseline = role.State<RankScores>().Baselines.GetValueOrDefault(id, Total(role, counter));
            return Math.Max(0, Total(role, counter) - baseline);
        }

        return kind switch
        {
            OpRankActivityType.总战力排名 => (long)role.PowerOf(FleetType.War),
            OpRankActivityType.单船战力排名 => role.Harbour.Ships
                .Select(ship => (long)role.Describe(ship).Power)
                .DefaultIfEmpty(0)
                .Max(),
            OpRankActivityType.舰队载重 => role.Fleet(FleetType.Trade).Sum(ship => LoadOf(role, ship)),
            OpRankActivityType.无尽航路进度 => role.World.Tables.VxEndlessType.DataList
                .Select(route => (long)(EndlessCommands.Reached(role, route.Id)?.Cleared ?? 0))
                .DefaultIfEmpty(0)
                .Max(),
            _ => 0,
        };
    }

    /// <summary>Takes the counts at the start of every running ranking that has none for the role yet.</summary>
    [On]
    public static void TakeBaselines(Receiving receiving, Role role)
    {
        // The rankings that run follow from the world's first day and today, the baselines from the role's records: if
        // those are as they were when every baseline was found taken, they still are.
        var world = role.World;
        var check = $"{nameof(TakeBaselines)} {WorldCalendar.FirstDayOf(world).DayNumber} {world.Today.DayNumber}";
        if (role.IsSettled(check))
            return;

        role.Settle(check);
        var counted = RankActivityCommands.Running(role.World).Where(activity => CounterOf(activity.Kind) != 0).ToList();
        if (counted.Count == 0)
            return;

        var scores = role.State<RankScores>();
        foreach (var activity in counted.Where(activity => !scores.Baselines.ContainsKey(activity.Id)))
            scores.Baselines[activity.Id] = Total(role, CounterOf(activity.Kind));
    }

    public static long Total(Role role, int counter) =>
        role.Counters.Total.GetValueOrDefault(Counters.KeyOf(counter));

    private static long LoadOf(Role role, OwnedShip ship) =>
        role.Describe(ship).AttrList.FirstOrDefault(attr => attr.Id == AttrType.Load)?.Num ?? 0;
}

using cfg;

namespace Lanfan.LocalServer;

/// <summary>The rules of treasure fishing that several commands share: the day's counters, prices, the cave.</summary>
public static class FishingRules
{
    public const string FreeHarpoons = "harpoon_free";
    public const string HarpoonPurchases = "harpoon_buy";
    public const string HarpoonPrices = "harpoon_price";
    public const string HarpoonsPerPurchase = "harpoon_num";
    public const string FreeProbes = "salvagerefresh_free";
    public const string PaidProbes = "salvagerefresh_buy";
    public const string ProbePrices = "salvagerefresh_price";

    /// <summary>How near the probe point's first target a fleet must lie to throw.</summary>
    public const string RangeVariable = "diaobao_range";

    /// <summary>Cells in each floor of a cave, a floor being one row.</summary>
    public const int CellsPerFloor = 6;

    extension(Role role)
    {
        /// <summary>The role's fishing, with the counters of a new day set afresh.</summary>
        public FishingRecord Fishing
        {
            get
            {
                var record = role.State<FishingRecord>();
                var world = role.World;
                if (record.Day != world.Today)
                    StartDay(record, world);

                return record;
            }
        }
    }

    /// <summary>The price of the next purchase; the last price holds once the list runs out.</summary>
    public static int PriceOf(World world, string prices, int bought)
    {
        var list = world.Tables.VxVar.Get(prices).Value;
        return list.Count == 0 ? 0 : (int)Math.Round(list[Math.Clamp(bought, 0, list.Count - 1)]);
    }

    /// <summary>The probe point nearest the fleet; on another sea the one that the round had, or the first.</summary>
    public static HighSeastage NearestStage(Role role, int current)
    {
        var world = role.World;
        var stages = world.Tables.VxHighSeastage.DataList;
        Refusal.If(stages.Count == 0, FishingStatus.NoStage);
        if (!SeaFights.IsPublicSea(world, role.Voyage.MapId))
            return world.Tables.VxHighSeastage.GetOrDefault(current) ?? stages[0];

        var at = role.Position;
        return stages.MinBy(stage => SeaCourse.Distance(at, SeaCourse.SpotOf(stage.Targetpos[0])))!;
    }

    /// <summary>Whether the fleet lies on the public sea near the stage's first target.</summary>
    public static bool IsNear(Role role, HighSeastage stage)
    {
        var world = role.World;
        return SeaFights.IsPublicSea(world, role.Voyage.MapId)
            && SeaCourse.Distance(role.Position, SeaCourse.SpotOf(stage.Targetpos[0])) <= world.Var(RangeVariable);
    }

    /// <summary>A new cave: each floor of the stage is a row, each of its cells a treasure drawn by weight.</summary>
    public static IEnumerable<Down.DiaoBaoTreasure> CaveOf(World world, HighSeastage stage)
    {
        var floors = world.Tables.VxFloors.DataList.Where(floor => floor.Highseastage == stage.Id).ToList();
        for (var row = 1; row <= floors.Count; row++)
        {
            var weights = floors[row - 1].Rewardsweight;
            for (var col = 1; col <= CellsPerFloor; col++)
                yield return new Down.DiaoBaoTreasure { Row = row, Col = col, RewardId = Draw(world, weights) };
        }
    }

    /// <summary>What one treasure yields: its drop's fixed part and, by its odds, one of the extras.</summary>
    public static List<Down.IdNumType> CatchOf(World world, cfg.Rewards reward)
    {
        if (world.Tables.VxDrop.GetOrDefault(reward.Dropid) is not { } drop)
            return [];

        List<Down.IdNumType> caught = [.. drop.Inherentitems.Select(Describe)];
        if (drop.Extraitems.Count > 0 && world.Random.Next(10000) < drop.Extraodds)
        {
            var weights = drop.Extraitems.Select((_, n) => n < drop.Extraweight.Count ? drop.Extraweight[n] : 1);
            caught.Add(Describe(drop.Extraitems[Pick(world, [.. weights])]));
        }

        return caught;
    }

    private static Down.IdNumType Describe(TypeIdNumBean entry) =>
        new() { Type = (int)entry.Type, Id = entry.Id, Num = entry.Num };

    private static int Draw(World world, IReadOnlyList<RewardsidWeightBean> weights) =>
        weights.Count == 0 ? 0 : weights[Pick(world, [.. weights.Select(entry => entry.Weight)])].Rewardsid;

    private static int Pick(World world, List<int> weights)
    {
        var total = weights.Sum(weight => Math.Max(0, weight));
        if (total <= 0)
            return 0;

        var roll = world.Random.Next(total);
        for (var i = 0; i < weights.Count; i++)
        {
            roll -= Math.Max(0, weights[i]);
            if (roll < 0)
                return i;
        }

        return weights.Count - 1;
    }

    private static void StartDay(FishingRecord record, World world)
    {
        var info = record.Info;
        record.Day = world.Today;
        info.HarpoonBuy = 0;
        info.MoneyRefreshNum = 0;
        info.FreeRefreshNum = 0;
        info.FreeNum = world.Var(FreeProbes);
        info.HarpoonNum = Math.Max(info.HarpoonNum, world.Var(FreeHarpoons));
    }
}

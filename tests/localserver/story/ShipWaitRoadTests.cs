using cfg;
using managers;
using processData;

namespace Lanfan.LocalServer.Tests;

/// <summary>
/// A script that waits for a ship of a grade waits for one that the game's own road pays for by the level at which its
/// chapter opens, on a new role's first day: the welcome mail, the story before it (its rewards less its hand-ins),
/// the first clears and one day's claims of the dungeon levels open to a ship of the grade below, the route barriers
/// that may be won that day with the route shop's goods bought from their badges, and what the compose rules make of
/// the rest. Silver is left out, since trade pays it by the hour; so are sea fights, gold and the calendar's later
/// days, which only add.
/// </summary>
public sealed class ShipWaitRoadTests : ServerTest
{
    private const int LevelCondition = 1;
    private const int ShipCondition = 2;
    private const int FirstBuiltGrade = 2;

    /// <summary>What a dungeon's daily claim gives of each item of its two previews, as the server pays it.</summary>
    private const int PlainClaim = 2;

    private const int ExtraClaim = 1;

    /// <summary>A route shop's good that may be bought without limit.</summary>
    private const int NoLimit = 1;

    private static int LevelOf(Chapter chapter) =>
        chapter.Condition.FirstOrDefault(condition => condition.Id == LevelCondition)?.Param1 ?? 1;

    [Fact]
    public void A_script_that_waits_for_a_ship_waits_for_one_that_the_road_pays_for_by_its_level()
    {
        var (asked, faults) = Server.Run(world =>
        {
            var tables = world.Tables;
            var found = new List<string>();
            var asked = 0;
            foreach (var chapter in tables.VxChapter.DataList)
            {
                foreach (var script in chapter.Include.Select(tables.VxScript.Get))
                {
                    foreach (var grade in script.Condition.Where(condition => condition.Id == ShipCondition)
                        .Select(condition => condition.Param1))
                    {
                        asked++;
                        var level = LevelOf(chapter);
                        var shortfalls = ShortfallsByChain(world, script, level, grade);
                        if (shortfalls.All(chain => chain.Short.Count > 0))
                        {
                            var lines = shortfalls.Select(chain => $"{chain.Name}: "
                                + string.Join(", ", chain.Short.Select(item => $"{tables.VxItem.Get(item.Key).Name} short {item.Value}")));
                            found.Add($"script {script.Id} {script.Name} waits for grade {grade} at level {level}, "
                                + $"which the road does not pay for ({string.Join("; ", lines)})");
                        }
                    }
                }
            }

            return (asked, found);
        });

        Assert.True(asked > 0);
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>For the war and the trade blueprints, what their chain to the grade asks beyond what the road gives.</summary>
    private static List<(string Name, Dictionary<int, int> Short)> ShortfallsByChain(
        World world, Script waiting, int level, int grade)
    {
        var tables = world.Tables;
        var chains = new List<(string, Dictionary<int, int>)>();
        foreach (var type in tables.VxShipMake.DataList.Select(make => make.Type).Distinct())
        {
            var need = new Dictionary<(ItemTypeEnum, int), long>();
            foreach (var make in tables.VxShipMake.DataList
                .Where(make => make.Type == type && make.Grade >= FirstBuiltGrade && make.Grade <= grade))
            {
                Add(need, make.Cost);
            }

            var have = RoadGains(world, waiting, level, grade - 1);
            chains.Add((type == 1 ? "war" : "trade", Settle(tables, level, need, have)));
        }

        return chains;
    }

    private static Dictionary<(ItemTypeEnum, int), long> RoadGains(World world, Script waiting, int level, int held)
    {
        var tables = world.Tables;
        var have = new Dictionary<(ItemTypeEnum, int), long>();
        Add(have, world.VarGoods("newrole_mail"));
        var before = tables.VxChapter.DataList.Where(chapter => LevelOf(chapter) <= level && chapter.Id <= waiting.Belong)
            .SelectMany(chapter => chapter.Include.Select(tables.VxScript.Get))
            .Where(script => script.Belong != waiting.Belong || script.Id < waiting.Id);
        foreach (var script in before)
        {
            Add(have, script.Rewards);
            foreach (var task in script.Tasklist.Select(tables.VxScriptTask.Get))
            {
                if (task.Type == ScriptTaskType.sendItem)
                    Add(have, ((ItemTypeEnum)task.Param1, task.Param2), -task.Param3);
                else if (task.Type == ScriptTaskType.itemAtPlace)
                    Add(have, (ItemTypeEnum.ITEM, task.Param2), -task.Param3);
            }
        }

        if (tables.VxFunctionUnlock.Get((int)FuncType.副本).Param1 <= level)
        {
            foreach (var barrier in tables.VxBarrier.DataList.Where(barrier => barrier.Shiplevel <= held
                && tables.VxFuben.Get(barrier.Fuben).Shiplevel <= held))
            {
                Add(have, barrier.FirstRewards);
                foreach (var item in barrier.Show2)
                    Add(have, (ItemTypeEnum.ITEM, item), barrier.Awardnum * PlainClaim);

                foreach (var item in barrier.Show3)
                    Add(have, (ItemTypeEnum.ITEM, item), barrier.Awardnum * ExtraClaim);
            }
        }

        foreach (var route in tables.VxEndlessType.DataList.Where(route => route.Tradelevel <= level && route.Shipstage <= held))
        {
            var barriers = tables.VxEndlessBarrier.DataList.Where(barrier => barrier.Belong == route.Id)
                .OrderBy(barrier => barrier.Num).ToList();
            foreach (var barrier in barriers.Take(route.Maxbarrier))
                Add(have, barrier.Rewards);

            // The barrier reached pays its daily reward once.
            Add(have, barriers[Math.Min(route.Maxbarrier, barriers.Count - 1)].Dailyrewards);
        }

        return have;
    }

    /// <summary>
    /// Buys what is short at the route shop while its currencies last, then composes what is still short from what it
    /// is made of; composed items are made of items of lower id, so the items are settled from the highest id down.
    /// </summary>
    private static Dictionary<int, int> Settle(
        Tables tables, int level, Dictionary<(ItemTypeEnum, int), long> need, Dictionary<(ItemTypeEnum, int), long> have)
    {
        var openTabs = tables.VxTab.DataList.Where(tab => tab.Levelunlock <= level && tab.Stageunlock == 0)
            .Select(tab => tab.Id).ToHashSet();
        var goods = tables.VxShopGoods.DataList.Where(good => openTabs.Contains(good.Belong) && good.Stage == 0
            && good.Level <= level && good.Rewards.Count == 1 && good.Rewards[0].Type == ItemTypeEnum.ITEM).ToList();
        var settled = new HashSet<int>();
        while (need.Keys.Any(key => key.Item1 == ItemTypeEnum.ITEM && !settled.Contains(key.Item2)))
        {
            var item = need.Keys.Where(key => key.Item1 == ItemTypeEnum.ITEM && !settled.Contains(key.Item2))
                .Max(key => key.Item2);
            settled.Add(item);
            var key = (ItemTypeEnum.ITEM, item);
            foreach (var good in goods.Where(good => good.Rewards[0].Id == item)
                .OrderBy(good => (double)good.Price.Num / good.Rewards[0].Num))
            {
                var currency = (good.Price.Type, good.Price.Id);
                for (var bought = 0; Get(have, key) < need[key] && Get(have, currency) >= good.Price.Num
                    && (good.Limittype == NoLimit || bought < good.Limitnum); bought++)
                {
                    Add(have, currency, -good.Price.Num);
                    Add(have, key, good.Rewards[0].Num);
                }
            }

            var made = tables.VxItem.Get(item);
            var missing = need[key] - Get(have, key);
            if (missing > 0 && made.Compose == 1)
            {
                foreach (var part in made.Composeitem.Concat(made.Composemoney))
                    Add(need, (part.Type, part.Id), part.Num * missing);

                Add(have, key, missing);
            }
        }

        return need.Where(entry => entry.Key.Item1 == ItemTypeEnum.ITEM && entry.Value > Get(have, entry.Key))
            .ToDictionary(entry => entry.Key.Item2, entry => (int)(entry.Value - Get(have, entry.Key)));
    }

    private static long Get(Dictionary<(ItemTypeEnum, int), long> amounts, (ItemTypeEnum, int) key) =>
        amounts.GetValueOrDefault(key);

    private static void Add(Dictionary<(ItemTypeEnum, int), long> amounts, IEnumerable<TypeIdNumBean> rewards)
    {
        foreach (var reward in rewards)
            Add(amounts, (reward.Type, reward.Id), reward.Num);
    }

    private static void Add(Dictionary<(ItemTypeEnum, int), long> amounts, (ItemTypeEnum, int) key, long num) =>
        amounts[key] = Get(amounts, key) + num;
}

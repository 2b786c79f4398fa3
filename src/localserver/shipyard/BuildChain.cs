using cfg;
using processData;

namespace Lanfan.LocalServer;

/// <summary>
/// What a one-key build must build, lowest grade first: the ships of each lower grade that are lacking, and last the
/// target itself.
/// </summary>
internal sealed class BuildChain
{
    public List<BuildStep> Steps { get; } = [];

    /// <summary>The silver of every build in the chain.</summary>
    public long Silver => Steps.Sum(step => step.ShortNum * SilverOf(step.Blueprint));

    public static BuildChain Of(Role role, ShipMake target)
    {
        var tables = role.World.Tables.VxShipMake;
        var chain = new BuildChain();
        chain.Steps.Add(new BuildStep(target, 1, 1));
        var blueprint = target;
        var wanted = 1L;
        while (blueprint.Costship.Count > 0 && blueprint.Shipcost > 0)
        {
            var below = tables.Get(blueprint.Costship[0]);
            var needed = wanted * blueprint.Shipcost;
            var owned = role.Harbour.Ships.Count(ship => ship.ConfigId == below.Id);
            var shortNum = Math.Max(0, needed - owned);
            if (shortNum == 0)
                break;

            chain.Steps.Insert(0, new BuildStep(below, (int)needed, (int)shortNum));
            blueprint = below;
            wanted = shortNum;
        }

        return chain;
    }

    /// <summary>
    /// The materials that a step lacks, once the steps before it have taken what they need of the same stock.
    /// </summary>
    public List<Amount> Missing(Role role, BuildStep step)
    {
        var stock = new Dictionary<(ItemTypeEnum, int), long>();
        foreach (var each in Steps)
        {
            var missing = new List<Amount>();
            foreach (var cost in Amount.ListOf(each.Blueprint.Cost, each.ShortNum))
            {
                var key = (cost.Type, cost.Id);
                var left = stock.TryGetValue(key, out var held) ? held : role.Count(cost.Type, cost.Id);
                stock[key] = Math.Max(0, left - cost.Num);
                if (cost.Num > left)
                    missing.Add(cost with { Num = cost.Num - left });
            }

            if (each == step)
                return missing;
        }

        return [];
    }

    public Down.MaterialShortage Describe(Role role, BuildStep step)
    {
        var missing = Missing(role, step);
        return new Down.MaterialShortage
        {
            ConfigId = step.Blueprint.Id,
            ReqNum = step.ReqNum,
            ShortNum = step.ShortNum,
            ItemList = { missing.Select(item => new Down.IdNum64 { Id = item.Id, Num = item.Num }) },
            Gold = GoldPrice(role, missing),
        };
    }

    public static long GoldPrice(Role role, IEnumerable<Amount> items) =>
        items.Sum(item => item.Num * role.World.Tables.VxItem.Get(item.Id).Goldprice);

    private static long SilverOf(ShipMake blueprint) =>
        blueprint.Silvercost.Where(cost => cost.Type == ItemTypeEnum.COIN && cost.Id == MoneyId.Silver)
            .Sum(cost => (long)cost.Num);
}

/// <summary>One blueprint of a chain, and how many of it are still to be built.</summary>
internal sealed record BuildStep(ShipMake Blueprint, int ReqNum, int ShortNum);

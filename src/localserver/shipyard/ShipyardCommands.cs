using cfg;
using processData;

namespace Lanfan.LocalServer;

/// <summary>
/// Builds ships from blueprints. A build pays its silver and materials and consumes the ships of the grade below; the
/// new ship takes the seat of the one it replaces, or an empty seat, and the crew and gear of the consumed ships are
/// put ashore. What changed reaches the reply by itself.
/// </summary>
internal static class ShipyardCommands
{
    [Command]
    public static Down.ShipBuildTree Tree(Up.ShipBuildTree request, Role role)
    {
        var world = role.World;
        var navigator = BuildRanking.GreatNavigator(world);
        var reply = new Down.ShipBuildTree
        {
            BuildList = { world.State<BuildLog>(BuildLog.Key).BuiltBy(role.Number) },
            GreatNavigatorRoleId = navigator is null ? "" : $"{navigator.Number}",
            GreatNavigatorName = navigator is null ? "" : BuildRanking.NameOf(world, navigator.Number),
        };
        foreach (var blueprint in world.Tables.VxShipMake.DataList)
        {
            var top = BuildRanking.Rank(world, blueprint).FirstOrDefault();
            reply.ShipList.Add(new Down.TopShipBuildRate { ConfigId = blueprint.Id, TopUser = top, UnLock = 1 });
        }

        return reply;
    }

    [Command]
    public static Down.ShipBuildRank Rank(Up.ShipBuildRank request, Role role)
    {
        var blueprint = BlueprintOf(role, request.ConfigId);
        var rows = BuildRanking.Rank(role.World, blueprint);
        var own = rows.Find(row => row.RoleId == $"{role.Number}");
        var log = role.World.State<BuildLog>(BuildLog.Key);
        return new Down.ShipBuildRank
        {
            ConfigId = blueprint.Id,
            UserList = { rows },
            SelfRank = own?.Rank ?? 0,
            SelfRate = BuildRanking.RateOf(role.World, log, role.Number, blueprint),
            SelfUseTime = own?.UseTime ?? 0,
        };
    }

    [Command]
    public static Down.BuildShip Build(Up.BuildShip request, Role role)
    {
        var blueprint = BlueprintOf(role, request.ConfigId);
        var exchange = request.ExchangeSubs == 1;
        CheckRules(role, blueprint);
        role.Pay(blueprint.Silvercost, exchange);
        role.Pay(blueprint.Cost, exchange, buyItems: request.MoneySubs == 1);
        BuildOne(role, blueprint, request.ShipId.Select(id => (ulong)(uint)id).ToList());
        return new Down.BuildShip { ConfigId = blueprint.Id };
    }

    [Command]
    public static Down.OneKeyBuildShipTree Shortages(Up.OneKeyBuildShipTree request, Role role)
    {
        var target = BlueprintOf(role, request.ConfigId);
        var chain = BuildChain.Of(role, target);
        return new Down.OneKeyBuildShipTree
        {
            ConfigId = target.Id,
            MaterialList = { chain.Steps.Select(step => chain.Describe(role, step)) },
            Silver = chain.Silver,
        };
    }

    [Command]
    public static Down.OneKeyBuildMaterial Fill(Up.OneKeyBuildMaterial request, Role role)
    {
        var target = BlueprintOf(role, request.TargetConfigId);
        var chain = BuildChain.Of(role, target);
        var step = chain.Steps.Find(step => step.Blueprint.Id == request.PreConfigId)
            ?? throw new Refusal(ShipyardStatus.NotInChain);
        var missing = chain.Missing(role, step);
        var price = BuildChain.GoldPrice(role, missing);
        role.Pay(Amount.Coin(MoneyId.Gold, price), exchange: request.ExchangeSubs == 1);
        role.Gain(missing);
        return new Down.OneKeyBuildMaterial { TargetConfigId = target.Id, PreConfigId = step.Blueprint.Id };
    }

    [Command]
    public static Down.OneKeyBuildShip OneKey(Up.OneKeyBuildShip request, Role role)
    {
        var target = BlueprintOf(role, request.ConfigId);
        var chain = BuildChain.Of(role, target);
        Refusal.If(chain.Steps.Any(step => chain.Missing(role, step).Count > 0), ShipyardStatus.LacksMaterials);
        role.Pay(Amount.Coin(MoneyId.Silver, chain.Silver));
        foreach (var step in chain.Steps)
        {
            for (var built = 0; built < step.ShortNum; built++)
            {
                role.Pay(step.Blueprint.Cost);
                BuildOne(role, step.Blueprint, []);
            }
        }

        return new Down.OneKeyBuildShip { ConfigId = target.Id };
    }

    /// <summary>Checks the rules of one build, takes the ships it consumes and adds the new one.</summary>
    internal static void BuildOne(Role role, ShipMake blueprint, IReadOnlyList<ulong> chosen)
    {
        var log = role.World.State<BuildLog>(BuildLog.Key);
        CheckRules(role, blueprint);

        var freedSeat = (type: 0, index: -1);
        foreach (var ship in Consumed(role, blueprint, chosen))
        {
            var seats = role.Harbour.Seats(role.BlueprintOf(ship).Type);
            var index = Array.IndexOf(seats, ship.Id);
            if (index >= 0 && freedSeat.index < 0)
                freedSeat = (role.BlueprintOf(ship).Type, index);

            Gear.StripShip(role, ship);
            role.Harbour.Remove(ship);
        }

        var built = role.Harbour.Add(blueprint);
        if (freedSeat.index >= 0 && freedSeat.type == blueprint.Type)
            role.Harbour.Seats(blueprint.Type)[freedSeat.index] = built.Id;
        else
            role.SeatIfThereIsRoom(built);

        var useTime = (long)(role.World.Now - role.Profile.Created).TotalMilliseconds;
        log.Add(role.Number, blueprint.Id, Math.Max(0, useTime));
    }

    /// <summary>
    /// The ships that a build uses up: the chosen ones, or else those that matter least, unseated ships and ships
    /// without crew first.
    /// </summary>
    private static List<OwnedShip> Consumed(Role role, ShipMake blueprint, IReadOnlyList<ulong> chosen)
    {
        if (blueprint.Costship.Count == 0 || blueprint.Shipcost < 1)
            return [];

        var costId = blueprint.Costship[0];
        if (chosen.Count > 0)
        {
            var ships = chosen.Distinct().Select(role.Harbour.Get).ToList();
            Refusal.If(ships.Count != blueprint.Shipcost || ships.Any(ship => ship.ConfigId != costId), Status.BadRequest);
            return ships;
        }

        var seated = role.Harbour.WarSeats.Concat(role.Harbour.TradeSeats).ToHashSet();
        var spare = role.Harbour.Ships.Where(ship => ship.ConfigId == costId)
            .OrderBy(ship => seated.Contains(ship.Id))
            .ThenBy(ship => ship.Crew.Count(id => id != 0))
            .Take(blueprint.Shipcost)
            .ToList();
        Refusal.If(spare.Count < blueprint.Shipcost, ShipyardStatus.LacksShips);
        return spare;
    }

    /// <summary>The predecessor must have been built once, and the role must have reached the blueprint's level.</summary>
    private static void CheckRules(Role role, ShipMake blueprint)
    {
        var log = role.World.State<BuildLog>(BuildLog.Key);
        Refusal.If(
            blueprint.Preship.Count > 0 && !log.HasBuilt(role.Number, blueprint.Preship[0]),
            ShipyardStatus.PredecessorNotBuilt);
        Refusal.If(role.Level < blueprint.Tradelevel, ShipyardStatus.LevelTooLow);
    }

    private static ShipMake BlueprintOf(Role role, int id) =>
        role.World.Tables.VxShipMake.GetOrDefault(id) ?? throw new Refusal(Status.BadRequest);
}

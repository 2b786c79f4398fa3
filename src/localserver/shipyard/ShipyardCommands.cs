using cfg;
using Messages;
using processData;

namespace Lanfan.LocalServer;

/// <summary>
/// Builds ships from blueprints. A build pays its silver and materials and consumes the ships of the grade below; the
/// new ship takes the first seat that they held, or an empty seat, the captains of the consumed ships as far as its
/// slots go and their cargo; the rest of their crew and their gear are put ashore. What changed reaches the reply by
/// itself.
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
        var exchange = request.ExchangeSubs == WireFlag.On;
        CheckRules(role, blueprint);
        role.Pay(blueprint.Silvercost, exchange);
        role.Pay(blueprint.Cost, exchange, buyItems: request.MoneySubs == WireFlag.On);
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
        role.Pay(Amount.Coin(MoneyId.Gold, price), exchange: request.ExchangeSubs == WireFlag.On);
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

    /// <summary>
    /// Checks the rules of one build, takes the ships it consumes and adds the new one, which takes the first of the
    /// seats they held in its fleet and their captains as far as its slots go, so that a fleet's leader and captain
    /// stay at sea with it.
    /// </summary>
    internal static void BuildOne(Role role, ShipMake blueprint, IReadOnlyList<ulong> chosen)
    {
        var log = role.World.State<BuildLog>(BuildLog.Key);
        CheckRules(role, blueprint);

        var consumed = Consumed(role, blueprint, chosen);
        var taken = consumed.Select(ship => Candidate(role, ship)).ToList();
        var seats = role.Harbour.Seats(blueprint.Type);
        var freedSeat = ShipCost.SeatToTake(taken.Where(ship => seats.Contains(ship.Id)))?.Seat ?? 0;
        var crew = ShipCost.Boarding(taken).SelectMany(ship => role.Harbour.Get(ship.Id).Crew).Where(id => id != 0)
            .ToList();
        var goodsKept = ShipCost.CargoKept(blueprint, taken);
        var cargo = consumed.Where(ship => goodsKept != 0 && ship.GoodsId == goodsKept).ToList();
        foreach (var ship in consumed)
        {
            Gear.StripShip(role, ship);
            role.Harbour.Remove(ship);
        }

        var built = role.Harbour.Add(blueprint);
        if (freedSeat > 0)
            seats[freedSeat - 1] = built.Id;
        else
            role.SeatIfThereIsRoom(built);

        built.Crew.AddRange(crew.Where(id => CanSail(role, id, blueprint)).Take(blueprint.Captains));
        if (cargo.Count > 0)
            Load(role, built, goodsKept, cargo);

        var useTime = (long)(role.World.Now - role.Profile.Created).TotalMilliseconds;
        log.Add(role.Number, blueprint.Id, Math.Max(0, useTime));
        role.Raise(new ShipBuilt(blueprint.Id));
    }

    /// <summary>
    /// Moves the cargo of the ships taken into the new one, with what was paid for it, so that its sale makes the same
    /// profit. The hold takes what it has room for; the rest rides along as extra units beyond the hold, as those that
    /// a captain's skill loads do, since a build must not throw away goods that the player has paid for.
    /// </summary>
    private static void Load(Role role, OwnedShip built, int goodsId, List<OwnedShip> cargo)
    {
        var listPrice = role.World.Tables.VxGoods.GetOrDefault(goodsId)?.Buyprice.Num ?? 0;
        var inHolds = cargo.Sum(ship => (long)ship.GoodsNum);
        var extra = cargo.Sum(ship => (long)ship.ExtraGoodsNum);
        var load = role.SheetOf(built).Message.AttrList.FirstOrDefault(attr => attr.Id == AttrType.Load)?.Num ?? 0;
        var room = Math.Max(0, load);
        built.GoodsId = goodsId;
        built.GoodsNum = (int)Math.Min(inHolds, room);
        built.ExtraGoodsNum = (int)Math.Min(int.MaxValue, extra + inHolds - built.GoodsNum);
        built.GoodsPaid = cargo.Sum(ship =>
            ship.GoodsPaid > 0 ? ship.GoodsPaid : (long)listPrice * (ship.GoodsNum + ship.ExtraGoodsNum));
    }

    /// <summary>A captain boards only a ship of the captain's own kind.</summary>
    private static bool CanSail(Role role, ulong captainId, ShipMake blueprint) =>
        role.Captains.All.FirstOrDefault(captain => captain.CaptainId == captainId) is { } captain
        && role.World.Tables.VxCaptain.Get(captain.ConfigId).Type == blueprint.Type;

    /// <summary>The ships that a build uses up: the chosen ones, or else those that a player gives up first.</summary>
    private static List<OwnedShip> Consumed(Role role, ShipMake blueprint, IReadOnlyList<ulong> chosen)
    {
        var costId = ShipCost.CostShipId(blueprint);
        if (costId == 0)
            return [];

        if (chosen.Count > 0)
        {
            var ships = chosen.Distinct().Select(role.Harbour.Get).ToList();
            Refusal.If(ships.Count != blueprint.Shipcost || ships.Any(ship => ship.ConfigId != costId), Status.BadRequest);
            return ships;
        }

        var spare = ShipCost.Choose(blueprint, role.Harbour.Ships.Select(ship => Candidate(role, ship)))
            .Select(candidate => role.Harbour.Get(candidate.Id))
            .ToList();
        Refusal.If(spare.Count < blueprint.Shipcost, ShipyardStatus.LacksShips);
        return spare;
    }

    private static ShipCost.Candidate Candidate(Role role, OwnedShip ship)
    {
        var seats = role.Harbour.Seats(role.BlueprintOf(ship).Type);
        var seat = Array.IndexOf(seats, ship.Id) + 1;
        var leads = seat > 0 && Array.FindIndex(seats, id => id != 0) == seat - 1;
        var cargo = (int)Math.Min(int.MaxValue, (long)ship.GoodsNum + ship.ExtraGoodsNum);
        var captains = ship.Crew.Count(id => id != 0);
        return new ShipCost.Candidate(ship.Id, ship.ConfigId, seat, leads, captains, ship.GoodsId, cargo);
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

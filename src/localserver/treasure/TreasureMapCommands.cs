using cfg;

namespace Lanfan.LocalServer;

/// <summary>
/// Treasure maps: a map from the bag marks a point at sea; digging there finds chests, draws rival hunters or gives a
/// find at once. What a dig leaves lies at sea for a while, for the role alone to open or fight.
/// </summary>
internal static class TreasureMapCommands
{
    private const int MonstersCame = 1;
    private const int ChestsFound = 2;
    private const int FoundAtOnce = 3;

    /// <summary>Digging is allowed a little beyond the reach that the client shows its button in.</summary>
    private const float DigReach = 8;

    private const long LeftSeconds = 15 * 60;

    [Command]
    public static Down.TreasureMapTaskUI Show(Up.TreasureMapTaskUI request, Role role, World world)
    {
        var hunts = role.State<TreasureHunts>();
        hunts.Expire(NowSeconds(world));
        // A sea without a treasure task has no task record at all.
        var reply = new Down.TreasureMapTaskUI();
        if (world.Tables.VxTreasureTask.DataMap.ContainsKey(request.TaskId))
            reply.Info = TreasureTaskCommands.InfoOf(role, world, request.TaskId);

        reply.TsList.AddRange(hunts.Describe(world));
        return reply;
    }

    [Command]
    public static Down.OpenTreasureMap Open(Up.OpenTreasureMap request, Role role, World world)
    {
        var entry = role.Bag.Get(request.SnId);
        Refusal.If(entry.ShipId != 0, BagStatus.Worn);
        var use = world.Tables.VxItemUse.GetOrDefault(entry.ConfigId);
        var row = world.Tables.VxTreasureMap.GetOrDefault(entry.ConfigId);
        Refusal.If(use is not { Usetype: ItemUseType.TreasureMap } || row is not { TreasureMapList.Count: > 0 },
            TreasureMapStatus.NotATreasureMap);

        var hunts = role.State<TreasureHunts>();
        Refusal.If(hunts.Maps.Any(map => map.TsMapId == row!.Id && !map.IsDug), TreasureMapStatus.TaskRunning);
        var places = row!.TreasureMapList.SelectMany(sea => sea.Poslist.Select(point => (sea.Map, point))).ToList();
        var (mapId, point) = places[world.Random.Next(places.Count)];
        role.Bag.Take(entry, 1);
        hunts.Maps.Add(new OpenedMap { TsMapId = row.Id, MapId = mapId, X = point.X, Y = point.Y });
        return new()
        {
            SnId = request.SnId,
            TsMapId = row.Id,
            MapId = mapId,
            Pos = new Down.Pos { X = point.X, Y = point.Y },
        };
    }

    /// <summary>Digs an opened map at its point: by the weights, rival hunters, chests or a find.</summary>
    [Command]
    public static Down.HuntTreasureMap Hunt(Up.HuntTreasureMap request, Role role, World world)
    {
        var hunts = role.State<TreasureHunts>();
        var map = hunts.Maps.Find(map => map.TsMapId == request.TsMapId && !map.IsDug)
            ?? throw new Refusal(TreasureMapStatus.NoSuchMap);
        RequireNear(role, map.MapId, map.Spot);
        var row = world.Tables.VxTreasureMap.Get(map.TsMapId);
        map.IsDug = true;
        var result = Draw(world, [row.Weight1, row.Weight2, row.Weight3]) + 1;
        // The client keeps one list of each kind for a treasure map id: every reply carries what all its maps left.
        var reply = new Down.HuntTreasureMap { TsMapId = map.TsMapId, Result = result };
        var endTime = NowSeconds(world) + LeftSeconds;
        switch (result)
        {
            case MonstersCame:
                map.Rivals.AddRange(Rivals(world, hunts, row, map, endTime));
                reply.NpcList.AddRange(hunts.Describe(world).First(info => info.TsMapId == map.TsMapId).NpcList);
                break;
            case ChestsFound:
                map.Chests.AddRange(Chests(world, hunts, row, map, endTime));
                reply.ChestList.AddRange(hunts.Describe(world).First(info => info.TsMapId == map.TsMapId).ChestList);
                break;
            case FoundAtOnce when world.Tables.VxDrop.GetOrDefault(row.Dropid1) is { } drop:
                role.Gain(drop.Inherentitems);
                break;
        }

        hunts.Expire(NowSeconds(world));
        return reply;
    }

    [Command]
    public static Down.CollectTsMapChest Collect(Up.CollectTsMapChest request, Role role, World world)
    {
        var hunts = role.State<TreasureHunts>();
        hunts.Expire(NowSeconds(world));
        var (map, chest) = hunts.FindChest(request.TsMapId, request.Index) ?? throw new Refusal(TreasureMapStatus.Gone);
        map.Chests.Remove(chest);
        var row = world.Tables.VxTreasureMap.Get(map.TsMapId);
        if (world.Tables.VxDrop.GetOrDefault(row.Chestdrop) is { } drop)
            role.Gain(drop.Inherentitems);

        var reply = new Down.CollectTsMapChest { ChestInfo = chest.Describe(map) };
        hunts.Expire(NowSeconds(world));
        return reply;
    }

    /// <summary>Fights a rival hunter; one that is beaten leaves its team's drop and goes.</summary>
    [Command]
    public static Down.FightWithTsMapNpc Fight(Up.FightWithTsMapNpc request, Role role, World world)
    {
        var hunts = role.State<TreasureHunts>();
        hunts.Expire(NowSeconds(world));
        var (map, rival) = hunts.FindRival(request.TsMapId, request.Index) ?? throw new Refusal(TreasureMapStatus.Gone);
        var team = world.Tables.VxTeam.Get(rival.TeamId);
        var record = FightArchive.Fight(world, FightSides.SideOf(role), FightSides.SideOf(team, world.Tables));
        var reply = new Down.FightWithTsMapNpc { NpcInfo = rival.Describe(map, world), PkResult = record };
        if (record.WinId == record.Fighter1.Id)
        {
            map.Rivals.Remove(rival);
            if (world.Tables.VxDrop.GetOrDefault(team.Dropid) is { } drop)
                role.Gain(drop.Inherentitems);
        }

        hunts.Expire(NowSeconds(world));
        return reply;
    }

    [Gm("treasure_map_reset")]
    public static void Reset(GmCall call, Role role) => role.Reset<TreasureHunts>();

    internal static long NowSeconds(World world) => world.NowMs() / 1000;

    internal static void RequireNear(Role role, int mapId, SeaLanes.Spot point) =>
        Refusal.Unless(
            role.Voyage is { IsAtSea: true } voyage && voyage.MapId == mapId
                && SeaCourse.Distance(role.Position, point) <= DigReach,
            TreasureMapStatus.TooFar);

    /// <summary>An index by the weights; each weight of 0 or less is never drawn.</summary>
    internal static int Draw(World world, IReadOnlyList<int> weights)
    {
        var total = weights.Sum(weight => Math.Max(0, weight));
        var roll = world.Random.Next(Math.Max(1, total));
        for (var i = 0; i < weights.Count; i++)
        {
            roll -= Math.Max(0, weights[i]);
            if (roll < 0)
                return i;
        }

        return weights.Count - 1;
    }

    private static IEnumerable<Rival> Rivals(
        World world, TreasureHunts hunts, TreasureMap row, OpenedMap map, long endTime)
    {
        var count = CountOf(world, row.Monsternum);
        var places = Around(world, map, count);
        for (var i = 0; i < count && row.Monsters.Count > 0; i++)
        {
            var at = places[i];
            var team = row.Monsters[world.Random.Next(row.Monsters.Count)];
            yield return new Rival { Index = ++hunts.LastIndex, EndTime = endTime, TeamId = team, X = at.X, Y = at.Y };
        }
    }

    private static IEnumerable<LeftChest> Chests(
        World world, TreasureHunts hunts, TreasureMap row, OpenedMap map, long endTime)
    {
        var count = CountOf(world, row.Chestnum);
        var places = Around(world, map, count);
        for (var i = 0; i < count; i++)
        {
            var at = places[i];
            yield return new LeftChest { Index = ++hunts.LastIndex, EndTime = endTime, X = at.X, Y = at.Y };
        }
    }

    /// <summary>A count between the first and the last of a range, or the one number given.</summary>
    private static int CountOf(World world, IReadOnlyList<int> range) => range switch
    {
        [var least, .., var most] when most >= least => world.Random.Next(least, most + 1),
        [var only, ..] => only,
        _ => 1,
    };

    /// <summary>
    /// The spots of open water nearest the dig, one for each thing it left, so that nothing lies on land; the dig
    /// point itself where the chart has too few.
    /// </summary>
    private static List<SeaLanes.Spot> Around(World world, OpenedMap map, int count)
    {
        var water = SeaCharts.Of(world, map.MapId)?.OpenWater ?? [];
        List<SeaLanes.Spot> spots = [.. water.OrderBy(spot => SeaCourse.Distance(spot, map.Spot)).Take(count)];
        while (spots.Count < count)
            spots.Add(map.Spot);

        return spots;
    }
}

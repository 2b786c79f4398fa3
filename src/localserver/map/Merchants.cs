using cfg;

namespace Lanfan.LocalServer;

/// <summary>
/// The server's own merchant fleets, which sail from city to city of the peaceful maps along the sea lanes and rest a
/// while in each port. Players see them as they see each other.
/// </summary>
internal static class Merchants
{
    private const int FleetsOnAMap = 3;
    private const int PeacefulMap = 1;
    private const int MostShips = 3;
    private const int LeastRestSeconds = 15;
    private const int MostRestSeconds = 45;
    private const ulong PowerOfAShip = 900;
    private const string IdPrefix = "trader";

    private static readonly string[] Names = ["顺风商号", "海鸥号", "金帆商队", "远洋号", "晨星号", "长风号", "白鹭号", "银鳞商队"];

    [On]
    public static void Sail(WorldTick tick, World world)
    {
        var fleets = world.State<MerchantFleets>().Fleets;
        if (fleets.Count == 0)
            fleets.AddRange(FitOut(world));

        var now = world.NowMs();
        foreach (var trader in fleets)
        {
            var voyage = trader.Voyage;
            if (!voyage.IsAtSea && now >= trader.InPortUntilMs)
            {
                SetOut(world, trader, voyage.CityId, now);
            }
            else if (voyage.IsAtSea && voyage.Progress(now).Ahead.Count == 0)
            {
                voyage.Settle(now);
                voyage.CityId = trader.Destination;
                trader.InPortUntilMs = now + world.Random.Next(LeastRestSeconds, MostRestSeconds) * 1000L;
            }
        }
    }

    /// <summary>The merchant fleets at sea on a map within a range of a point.</summary>
    public static IEnumerable<Down.SceneUserInfo> InSight(World world, int mapId, SeaLanes.Spot here, float range)
    {
        var now = world.NowMs();
        return world.State<MerchantFleets>().Fleets
            .Where(trader => trader.Voyage is { IsAtSea: true } voyage && voyage.MapId == mapId)
            .Where(trader => SeaCourse.Distance(trader.Voyage.Progress(now).Position, here) <= range)
            .Select(trader => Describe(trader, now));
    }

    private static Down.SceneUserInfo Describe(MerchantFleet trader, long now)
    {
        var place = trader.Voyage.Describe(now);
        place.ShipList.Add(trader.Ships);
        return new Down.SceneUserInfo
        {
            RoleId = trader.Id,
            Name = trader.Name,
            SceneInfo = place,
            Power = PowerOfAShip * (ulong)trader.Ships.Count,
            GonghaiStatus = new(),
        };
    }

    /// <summary>Puts each fleet somewhere along a lane between two cities, as if it had been sailing for a while.</summary>
    private static IEnumerable<MerchantFleet> FitOut(World world)
    {
        var blueprints = world.Tables.VxShipMake.DataList.Select(row => row.Id).ToArray();
        var maps = world.Tables.VxMap.DataList.Where(map => map.Maptype == PeacefulMap);
        var number = 0;
        foreach (var map in maps)
        {
            if (CityLanes(world, map.Id, from: null) is not { Count: > 0 } lanes)
                continue;

            for (var i = 0; i < FleetsOnAMap; i++)
            {
                var lane = lanes[world.Random.Next(lanes.Count)];
                var trader = new MerchantFleet
                {
                    Id = $"{IdPrefix}{++number}",
                    Name = Names[(number - 1) % Names.Length],
                    Ships = [.. Enumerable.Range(0, world.Random.Next(1, MostShips + 1)).Select(_ => blueprints[world.Random.Next(blueprints.Length)])],
                };
                trader.Voyage.MapId = map.Id;
                var sailed = SeaCourse.Length(lane.Points[0], lane.Points) * world.Random.NextSingle();
                Follow(trader, lane, world.NowMs() - (long)(sailed / trader.Voyage.Speed * 1000));
                yield return trader;
            }
        }
    }

    private static void SetOut(World world, MerchantFleet trader, int cityId, long now)
    {
        var lanes = CityLanes(world, trader.Voyage.MapId, from: cityId);
        if (lanes is not { Count: > 0 })
            return;

        trader.Voyage.CityId = 0;
        Follow(trader, lanes[world.Random.Next(lanes.Count)], now);
    }

    private static void Follow(MerchantFleet trader, SeaLanes.Lane lane, long setOutMs)
    {
        trader.Voyage.SetOut(lane.Points[0], lane.Points.Skip(1), setOutMs);
        trader.Destination = lane.To;
    }

    /// <summary>The lanes between two cities of a map, those from one city only if it is given.</summary>
    private static List<SeaLanes.Lane>? CityLanes(World world, int mapId, int? from) =>
        SeaCharts.Of(world, mapId)?.Lanes
            .Where(lane => lane.From > 0 && lane.To > 0 && (from is null || lane.From == from))
            .Where(lane => lane.Points.Count >= 2)
            .ToList();
}

/// <summary>The server's own merchant fleets.</summary>
public sealed class MerchantFleets
{
    public List<MerchantFleet> Fleets = [];
}

/// <summary>One merchant fleet: its name, its ships by blueprint, and its voyage.</summary>
public sealed class MerchantFleet
{
    public string Id = "";
    public string Name = "";
    public List<int> Ships = [];
    public Voyage Voyage = new();

    /// <summary>The city that it sails to.</summary>
    public int Destination;

    /// <summary>When it sets out again from the city where it lies.</summary>
    public long InPortUntilMs;
}

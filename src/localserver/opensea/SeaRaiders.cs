using cfg;
using Messages;

namespace Lanfan.LocalServer;

/// <summary>
/// The NPC fleets that lie on the maps where their team is born, one for each of its born positions, and carry the
/// treasures of their drop. A beaten fleet leaves the map for its team's dead interval and comes back with a fresh load.
/// </summary>
public static class SeaRaiders
{
    private const int SeaNpc = 1;
    private const string IdPrefix = "raider";
    private const int DefaultAwaySeconds = 60;

    /// <summary>Every NPC fleet of the maps, placed at first use.</summary>
    public static List<SeaRaider> All(World world)
    {
        var fleets = world.State<SeaRaiderFleets>().Fleets;
        if (fleets.Count == 0)
            fleets.AddRange(Place(world));

        return fleets;
    }

    public static SeaRaider? Find(World world, string id) => All(world).Find(fleet => fleet.Id == id);

    /// <summary>The fleets on the map within a range of a point, as the client is told of them.</summary>
    public static IEnumerable<Down.SceneUserInfo> InSight(World world, int mapId, SeaLanes.Spot here, float range)
    {
        var now = world.NowMs();
        return All(world)
            .Where(fleet => fleet.MapId == mapId && fleet.IsAbout(now))
            .Where(fleet => SeaCourse.Distance(fleet.At, here) <= range)
            .Select(fleet => Describe(world, fleet));
    }

    public static Down.SceneUserInfo Describe(World world, SeaRaider fleet)
    {
        var team = world.Tables.VxTeam.Get(fleet.TeamId);
        return new Down.SceneUserInfo
        {
            RoleId = fleet.Id,
            Name = team.Name,
            Foo = 1,
            TeamId = team.Id,
            SceneInfo = new Down.SceneData
            {
                SceneType = SeaCourse.SeaScene,
                MapId = fleet.MapId,
                Pos = new() { X = fleet.At.X, Y = fleet.At.Y },
                MoveSpeed = 0,
                Status = fleet.BusyUntilMs > world.NowMs() ? SeaFights.Fighting : SeaCourse.Idle,
            },
            Power = (ulong)PowerOf(world, team),
            GonghaiStatus = new Down.GonghaiStatus
            {
                ItemList = { fleet.Treasures.Select(id => HeldTreasure.Item(id).Describe()) },
                TreasuresBag = team.Treasuresbag,
            },
            HpPercent = WireShare.Whole,
        };
    }

    /// <summary>The fight value of a team's ships.</summary>
    public static long PowerOf(World world, Team team) =>
        team.SingleShip.Where(id => id > 0).Sum(id => (long)world.Tables.VxSingleShip.Get(id).FightValue);

    /// <summary>Takes a beaten fleet off the map until its team comes back.</summary>
    public static void Beaten(World world, SeaRaider fleet, long nowMs)
    {
        var team = world.Tables.VxTeam.Get(fleet.TeamId);
        var away = team.Deadinterval > 0 ? team.Deadinterval : DefaultAwaySeconds;
        fleet.AwayUntilMs = nowMs + away * 1000L;
        fleet.Treasures = Load(world, team);
    }

    /// <summary>The treasures that a team's fleet sets out with: picks of its drop's extra items, as many as it holds.</summary>
    public static List<int> Load(World world, Team team)
    {
        var drop = world.Tables.VxDrop.GetOrDefault(team.Dropid);
        if (drop is null || drop.Extraitems.Count == 0 || team.Treasuresbag <= 0)
            return [];

        var counts = Pick(world, [.. drop.Extrasnums.Select(entry => entry.Weight)]);
        var count = Math.Min(team.Treasuresbag, counts >= 0 ? drop.Extrasnums[counts].Num : 1);
        List<int> weights = [.. drop.Extraitems.Select((_, n) => n < drop.Extraweight.Count ? drop.Extraweight[n] : 1)];
        return [.. Enumerable.Range(0, count).Select(_ => drop.Extraitems[Pick(world, weights)].Id)];
    }

    private static IEnumerable<SeaRaider> Place(World world)
    {
        foreach (var team in world.Tables.VxTeam.DataList.Where(team => team.Type == SeaNpc && team.Bornmap > 0))
        {
            for (var i = 0; i < team.Bornpos.Count; i++)
            {
                yield return new SeaRaider
                {
                    Id = $"{IdPrefix}{team.Id}-{i + 1}",
                    TeamId = team.Id,
                    MapId = team.Bornmap,
                    At = SeaCourse.SpotOf(team.Bornpos[i]),
                    Treasures = Load(world, team),
                };
            }
        }
    }

    /// <summary>An index by weight, or -1 when nothing weighs anything.</summary>
    private static int Pick(World world, List<int> weights)
    {
        var total = weights.Sum(weight => Math.Max(0, weight));
        if (total <= 0)
            return weights.Count > 0 ? 0 : -1;

        var roll = world.Random.Next(total);
        for (var i = 0; i < weights.Count; i++)
        {
            roll -= Math.Max(0, weights[i]);
            if (roll < 0)
                return i;
        }

        return weights.Count - 1;
    }
}

/// <summary>The NPC fleets of the maps.</summary>
public sealed class SeaRaiderFleets
{
    public List<SeaRaider> Fleets = [];
}

/// <summary>One NPC fleet: its team, where it lies, what it carries, and when it is back after a defeat.</summary>
public sealed class SeaRaider
{
    public string Id = "";
    public int TeamId;
    public int MapId;
    public SeaLanes.Spot At;
    public List<int> Treasures = [];

    /// <summary>Until then it is off the map, beaten.</summary>
    public long AwayUntilMs;

    /// <summary>Until then it is in a fight or a robbery.</summary>
    public long BusyUntilMs;

    public bool IsAbout(long nowMs) => nowMs >= AwayUntilMs;
}

using cfg;

namespace Lanfan.LocalServer;

/// <summary>A role's opened treasure maps, with what digging them left, and its treasure task on each sea.</summary>
public sealed class TreasureHunts
{
    /// <summary>Numbers of chests and rival hunters start beyond 32 bits, and never repeat.</summary>
    public long LastIndex = 1L << 33;

    public List<OpenedMap> Maps = [];

    public List<HuntTask> Tasks = [];

    public HuntTask TaskOf(int mapId)
    {
        if (Tasks.Find(task => task.MapId == mapId) is { } found)
            return found;

        Tasks.Add(new HuntTask { MapId = mapId });
        return Tasks[^1];
    }

    /// <summary>
    /// One record for each treasure map id, as the client keys them: the point of the one not yet dug, and what every
    /// map of that id left.
    /// </summary>
    public IEnumerable<Down.MapTreasureInfo> Describe(World world) =>
        Maps.GroupBy(map => map.TsMapId).Select(group =>
        {
            var open = group.FirstOrDefault(map => !map.IsDug) ?? group.Last();
            var info = open.Describe(world);
            info.ChestList.Clear();
            info.NpcList.Clear();
            info.ChestList.AddRange(group.SelectMany(map => map.Chests.Select(chest => chest.Describe(map))));
            info.NpcList.AddRange(group.SelectMany(map => map.Rivals.Select(rival => rival.Describe(map, world))));
            return info;
        });

    public (OpenedMap Map, LeftChest Chest)? FindChest(int tsMapId, long index) =>
        Maps.Where(map => map.TsMapId == tsMapId)
            .SelectMany(map => map.Chests.Select(chest => (map, chest)))
            .Cast<(OpenedMap, LeftChest)?>()
            .FirstOrDefault(found => found!.Value.Item2.Index == index);

    public (OpenedMap Map, Rival Rival)? FindRival(int tsMapId, long index) =>
        Maps.Where(map => map.TsMapId == tsMapId)
            .SelectMany(map => map.Rivals.Select(rival => (map, rival)))
            .Cast<(OpenedMap, Rival)?>()
            .FirstOrDefault(found => found!.Value.Item2.Index == index);

    /// <summary>Drops the chests and hunters whose time is over, and the maps that have nothing left.</summary>
    public void Expire(long nowSeconds)
    {
        foreach (var map in Maps)
        {
            map.Chests.RemoveAll(chest => chest.EndTime <= nowSeconds);
            map.Rivals.RemoveAll(rival => rival.EndTime <= nowSeconds);
        }

        Maps.RemoveAll(map => map.IsDug && map.Chests.Count == 0 && map.Rivals.Count == 0);
    }
}

/// <summary>A treasure map taken from the bag: where it is to be dug, and once dug what it left there.</summary>
public sealed class OpenedMap
{
    public int TsMapId;
    public int MapId;
    public float X;
    public float Y;
    public bool IsDug;
    public List<LeftChest> Chests = [];
    public List<Rival> Rivals = [];

    public SeaLanes.Spot Spot => new(X, Y);

    public Down.MapTreasureInfo Describe(World world)
    {
        var info = new Down.MapTreasureInfo
        {
            TsMapId = TsMapId,
            MapId = MapId,
            Pos = new Down.Pos { X = X, Y = Y },
            Status = IsDug ? 0 : 1,
        };
        info.ChestList.AddRange(Chests.Select(chest => chest.Describe(this)));
        info.NpcList.AddRange(Rivals.Select(rival => rival.Describe(this, world)));
        return info;
    }
}

public sealed class LeftChest
{
    public long Index;
    public long EndTime;
    public float X;
    public float Y;

    public Down.TreasureChestInfo Describe(OpenedMap map) => new()
    {
        TsMapId = map.TsMapId,
        Index = Index,
        EndTime = EndTime,
        MapId = map.MapId,
        Pos = new Down.Pos { X = X, Y = Y },
    };
}

/// <summary>A rival hunter that a dig drew, waiting at sea to be fought.</summary>
public sealed class Rival
{
    public long Index;
    public long EndTime;
    public int TeamId;
    public float X;
    public float Y;

    public string RoleId => $"TreasureRival_{Index}";

    public Down.TreasureNpcInfo Describe(OpenedMap map, World world) => new()
    {
        TsMapId = map.TsMapId,
        Index = Index,
        EndTime = EndTime,
        NpcInfo = TreasureRoles.Describe(world, RoleId, TeamId, map.MapId, new SeaLanes.Spot(X, Y), EndTime),
    };
}

/// <summary>The treasure task of one sea: the day's tickets, and the monster of a task that runs.</summary>
public sealed class HuntTask
{
    public const int Offered = 0;
    public const int WaitsForTalk = 2;
    public const int WantsAFight = 3;

    public int MapId;
    public int Day;
    public int Taken;
    public int Status;
    public long EndTime;
    public float X;
    public float Y;

    public bool IsRunning => Status >= WaitsForTalk;
}

using cfg;

namespace processData;

/// <summary>Queries of treasure maps, their tasks and their monsters. A missing row is logged.</summary>
public sealed class TreasureMapData : ProcessData
{
    private const string Missing = "未找到：";

    /// <summary>The task of the sea map with this id.</summary>
    public static TreasureTask? GetTreasureTaskById(int id) => FindOrLog(tables.VxTreasureTask, id, Missing);

    /// <summary>The monster whose fleet has this id.</summary>
    public static TreasureMonster? GetTreasureMonsterById(int id) => FindOrLog(tables.VxTreasureMonster, id, Missing);

    public static TreasureMap? GetTreasureMapById(int id) => FindOrLog(tables.VxTreasureMap, id, Missing);
}

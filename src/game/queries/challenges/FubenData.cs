/*
 * Finds dungeons and levels by id, answering a missing row with null.
 */
using cfg;
using Barrier = cfg.Barrier;

namespace processData;

/// <summary>Queries of dungeons and their levels.</summary>
public sealed class FubenData : ProcessData
{
    public static Fuben? GetFubenById(int id) => tables.VxFuben.GetOrDefault(id);

    public static Barrier? GetFubenLevelById(int id) => tables.VxBarrier.GetOrDefault(id);

    /// <summary>
    /// Scans the whole level table; an unknown dungeon gives an empty list, not null.
    /// </summary>
    public static List<Barrier> GetLevelByFubenId(int id) =>
        [.. tables.VxBarrier.DataList.Where(level => level.Fuben == id)];
}

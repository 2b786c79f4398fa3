using cfg;

namespace processData;

/// <summary>Queries of the endless routes and their barriers.</summary>
public sealed class EndlessData : ProcessData
{
    public static IReadOnlyList<EndlessType> GetEndlessTypeList() => tables.VxEndlessType.DataList;

    public static List<EndlessBarrier> GetEndlessBarrierListByTypeId(int id) =>
        [.. tables.VxEndlessBarrier.DataList.Where(barrier => barrier.Belong == id)];

    public static EndlessType GetEndlessTypeById(int id) => GetOrPrint(tables.VxEndlessType, id);

    /// <summary>The route, or null when there is none of that id.</summary>
    public static EndlessType? FindEndlessTypeById(int id) => tables.VxEndlessType.GetOrDefault(id);

    /// <summary>The barrier, or null when there is none of that id.</summary>
    public static EndlessBarrier? FindEndlessBarrierById(int id) => tables.VxEndlessBarrier.GetOrDefault(id);

    public static EndlessBarrier GetEndlessBarrierById(int id) => GetOrPrint(tables.VxEndlessBarrier, id);
}

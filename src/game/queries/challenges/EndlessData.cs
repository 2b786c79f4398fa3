using cfg;

namespace processData;

/// <summary>Queries of the endless routes and their barriers.</summary>
public sealed class EndlessData : ProcessData
{
    public static IReadOnlyList<EndlessType> GetEndlessTypeList() => tables.VxEndlessType.DataList;

    public static List<EndlessBarrier> GetEndlessBarrierListByTypeId(int id) =>
        [.. tables.VxEndlessBarrier.DataList.Where(barrier => barrier.Belong == id)];

    public static EndlessType GetEndlessTypeById(int id) => GetOrPrint(tables.VxEndlessType, id);

    public static EndlessBarrier GetEndlessBarrierById(int id) => GetOrPrint(tables.VxEndlessBarrier, id);
}

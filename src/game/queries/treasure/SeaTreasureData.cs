using cfg;

namespace processData;

/// <summary>Queries of treasure fishing on the public sea.</summary>
public sealed class SeaTreasureData : ProcessData
{
    public static Rewards GetRewards(int id) => GetOrPrint(tables.VxRewards, id);

    public static HighSeastage GetHighSeastage(int id) => GetOrPrint(tables.VxHighSeastage, id);
}

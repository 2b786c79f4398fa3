using cfg;

namespace processData;

/// <summary>Queries of the ranking boards.</summary>
public sealed class RankData : ProcessData
{
    public static readonly int powerRank = 1;
    public static readonly int tradeRank = 2;

    public static Rankings GetRankData(int id) => GetOrPrint(tables.VxRankings, id);

    /// <summary>The rewards of the first entry whose single rank, or range of ranks, covers the given one.</summary>
    public static IReadOnlyList<TypeIdNumBean>? GetRankAward(int rank, Rankings plot) =>
        plot.RankRewardList.FirstOrDefault(entry => Covers(entry.Ranking, rank))?.Rewards;

    /// <summary>The medal behind one of the first three ranks; other ranks have an empty sprite name.</summary>
    public static (string atlas, string sprite) GetRankImg(int rank)
    {
        var sprite = rank switch
        {
            1 => "金牌底",
            2 => "银牌底",
            3 => "铜牌底",
            _ => "",
        };
        return (UIResData.CommonAltas, sprite);
    }

    private static bool Covers(IReadOnlyList<int> ranks, int rank) =>
        ranks.Count >= 2 ? ranks[0] <= rank && rank <= ranks[1] : ranks[0] == rank;
}

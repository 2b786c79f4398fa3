namespace cfg;

/// <summary>The rank game's reward for one result, for one stage.</summary>
[Table("TRankGame", 65)]
public sealed partial class RankingTreasure : BeanBase
{
    public readonly int Id;
    public readonly int Stage;
    public readonly int Results;
    public readonly IReadOnlyList<TypeIdNumBean> Rewards;
}

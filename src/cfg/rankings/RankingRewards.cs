namespace cfg;

/// <summary>The rank game's rewards by rank, for one stage.</summary>
[Table("TRankGame", 64)]
public sealed partial class RankingRewards : BeanBase
{
    public readonly int Id;
    public readonly int Stage;

    [CapitalLabel]
    public readonly IReadOnlyList<RankRewardBean> RankRewardList;
}

namespace cfg;

/// <summary>The rewards of a band of ranks. The first band that covers a rank counts.</summary>
public sealed partial class RankRewardBean : BeanBase
{
    /// <summary>One rank, or the first and last rank of the band.</summary>
    [Count(1, 2)]
    public readonly IReadOnlyList<int> Ranking;

    public readonly IReadOnlyList<TypeIdNumBean> Rewards;
}

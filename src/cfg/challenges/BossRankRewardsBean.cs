namespace cfg;

/// <summary>A boss's rewards for a band of ranks. The first band that covers a rank counts.</summary>
public sealed partial class BossRankRewardsBean : BeanBase
{
    /// <summary>One rank, or the first and last rank of the band.</summary>
    [Count(1, 2)]
    public readonly IReadOnlyList<int> Ranking;

    /// <summary>The second row shown.</summary>
    public readonly IReadOnlyList<TypeIdNumBean> Rewards;

    /// <summary>The first row shown.</summary>
    public readonly IReadOnlyList<TypeIdNumBean> Rewards1;
}

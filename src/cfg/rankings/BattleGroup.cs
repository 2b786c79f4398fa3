namespace cfg;

/// <summary>One group of the rank game, by power.</summary>
[Table("TRankGame", 62)]
public sealed partial class BattleGroup : BeanBase
{
    public readonly int Id;
    public readonly IReadOnlyList<long> Power;
    public readonly int Num;
    public readonly IReadOnlyList<int> Npclist;
    public readonly IReadOnlyList<RankRewardBean> RankRewardList;
}

namespace cfg;

/// <summary>One group of the rank game, by power.</summary>
[Table("TRankGame", 62)]
public sealed partial class BattleGroup : BeanBase
{
    public readonly int Id;
    public readonly IReadOnlyList<long> Power;
    public readonly int Num;
    /// <summary>The made-up rivals of the ladder, as the teams that sail for them, the best first.</summary>
    [Ref(typeof(Team), Required = true)]
    public readonly IReadOnlyList<int> Npclist;
    public readonly IReadOnlyList<RankRewardBean> RankRewardList;
}

namespace cfg;

/// <summary>One ranking board. Row 1 ranks by power, row 2 by trade profit.</summary>
[Table("TRankGame", 63)]
public sealed partial class Rankings : BeanBase
{
    public readonly int Id;
    public readonly string Name;
    public readonly int CanLike;

    /// <summary>The likes that a player may give.</summary>
    public readonly int LikeLim;

    public readonly IReadOnlyList<TypeIdNumBean> LikeReward;

    [Ref(typeof(Mail))]
    public readonly int Mail;

    [CapitalLabel]
    public readonly IReadOnlyList<RankRewardBean> RankRewardList;
}

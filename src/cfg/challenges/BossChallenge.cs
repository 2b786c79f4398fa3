namespace cfg;

/// <summary>One boss of the public sea.</summary>
[Table("TBoss", 76)]
public sealed partial class BossChallenge : BeanBase
{
    public readonly int Id;

    [Ref(typeof(Team), Required = true)]
    public readonly int Teamid;

    [Asset(AssetType.Picture)]
    public readonly string Pic;

    public readonly IReadOnlyList<int> Week;
    public readonly IReadOnlyList<int> Starttime;
    public readonly IReadOnlyList<int> Endtime;

    /// <summary>Must be killed first.</summary>
    [Ref(typeof(BossChallenge))]
    public readonly int Pre;

    /// <summary>Seconds that the attack bar takes to fill.</summary>
    public readonly int Damageinterval;

    /// <summary>Given for every attack.</summary>
    public readonly IReadOnlyList<TypeIdNumBean> Rewards2;

    public readonly IReadOnlyList<BossRankRewardsBean> Rank;
}

namespace cfg;

/// <summary>One floor of a fishing stage, with the treasures that the server may place on it.</summary>
[Table("TSeaTreasures", 74)]
public sealed partial class Floors : BeanBase
{
    public readonly int Id;

    [Ref(typeof(HighSeastage))]
    public readonly int Highseastage;

    public readonly IReadOnlyList<RewardsidWeightBean> Rewardsweight;
}

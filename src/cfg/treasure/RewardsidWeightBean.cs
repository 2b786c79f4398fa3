namespace cfg;

/// <summary>A treasure with its weight in a random choice.</summary>
public sealed partial class RewardsidWeightBean : BeanBase
{
    [Ref(typeof(Rewards), Required = true)]
    public readonly int Rewardsid;

    public readonly int Weight;
}

namespace cfg;

/// <summary>The reward of a player's first real-money purchase. Only the local server reads this table.</summary>
[Table("TIap", 2, ServerOnly = true)]
public sealed partial class IapFirstReward : BeanBase
{
    public readonly int Id;
    public readonly string Name;

    [Count(1)]
    public readonly IReadOnlyList<TypeIdNumBean> Reward;
}

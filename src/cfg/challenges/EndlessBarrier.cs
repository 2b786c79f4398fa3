namespace cfg;

/// <summary>One barrier of an endless route.</summary>
[Table("TPve", 61)]
public sealed partial class EndlessBarrier : BeanBase
{
    public readonly int Id;

    /// <summary>Its number on the route, from 1.</summary>
    public readonly int Num;

    public readonly string Name;

    [Ref(typeof(EndlessType), Required = true)]
    public readonly int Belong;

    [Ref(typeof(Team), Required = true)]
    public readonly int Npc;

    [Ref(typeof(EndlessBarrier))]
    public readonly int Pre;

    public readonly IReadOnlyList<TypeIdNumBean> Rewards;

    /// <summary>The daily reward of a player who has come this far.</summary>
    public readonly IReadOnlyList<TypeIdNumBean> Dailyrewards;
}

namespace cfg;

/// <summary>
/// A part for a core's slot. Each attribute is the least and the greatest value of its roll, or empty.
/// </summary>
[Table("TCore", 105)]
public sealed partial class CorePart : BeanBase
{
    [Ref(typeof(Item), Required = true)]
    public readonly int Id;

    public readonly string Name;
    public readonly int Quality;
    public readonly int Usetype;
    public readonly int Type;
    public readonly string Typename;
    public readonly int Part;

    /// <summary>The first entry is the cost of rolling again.</summary>
    public readonly IReadOnlyList<TypeIdNumBean> Moneycost;

    [Count(2, 2, OrEmpty = true)]
    public readonly IReadOnlyList<int> Atk;

    [Count(2, 2, OrEmpty = true)]
    public readonly IReadOnlyList<int> Def;

    [Count(2, 2, OrEmpty = true)]
    public readonly IReadOnlyList<int> Hp;

    [Count(2, 2, OrEmpty = true)]
    public readonly IReadOnlyList<int> Speed;

    [Count(2, 2, OrEmpty = true)]
    public readonly IReadOnlyList<int> Charm;

    [Count(2, 2, OrEmpty = true)]
    public readonly IReadOnlyList<int> Movespeed;

    [Count(2, 2, OrEmpty = true)]
    public readonly IReadOnlyList<int> Profitpercent;
}

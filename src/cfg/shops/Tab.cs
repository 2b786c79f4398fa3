namespace cfg;

/// <summary>One tab of a shop or of the tavern.</summary>
[Table("TShops", 67)]
public sealed partial class Tab : BeanBase
{
    public readonly int Id;
    public readonly string Name;

    [Ref(typeof(Shop))]
    public readonly int Belong;

    public readonly int Nums;

    /// <summary>The ship stage needed.</summary>
    public readonly int Stageunlock;

    /// <summary>The trade level needed.</summary>
    public readonly int Levelunlock;

    /// <summary>The currencies shown at the top; two at most.</summary>
    public readonly IReadOnlyList<TypeIdNumBean> Show;

    /// <summary>In the tavern: 1 sells captains as goods; otherwise they are won by favour.</summary>
    public readonly int Type;
}

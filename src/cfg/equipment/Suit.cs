namespace cfg;

/// <summary>
/// A set of equipment with up to four tiers. Tier n needs Num<i>n</i> pieces (0: no such tier) and grants the entry
/// types of Strip<i>n</i>.
/// </summary>
[Table("TEquipDevelop", 54)]
public sealed partial class Suit : BeanBase
{
    public readonly int Id;
    public readonly string Name;
    public readonly int Quality;

    [Ref(typeof(Item), Required = true)]
    public readonly IReadOnlyList<int> Include;

    public readonly int Num1;

    [Ref(typeof(Entry), By = nameof(Entry.Id))]
    public readonly IReadOnlyList<int> Strip1;

    public readonly int Num2;

    [Ref(typeof(Entry), By = nameof(Entry.Id))]
    public readonly IReadOnlyList<int> Strip2;

    public readonly int Num3;

    [Ref(typeof(Entry), By = nameof(Entry.Id))]
    public readonly IReadOnlyList<int> Strip3;

    public readonly int Num4;

    [Ref(typeof(Entry), By = nameof(Entry.Id))]
    public readonly IReadOnlyList<int> Strip4;

    /// <summary>2: its entries cannot be refined.</summary>
    public readonly int Smelt;
}

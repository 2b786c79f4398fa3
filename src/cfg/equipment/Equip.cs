namespace cfg;

/// <summary>The strengthening levels and the suit of an equipment item.</summary>
[Table("TEquipDevelop", 53)]
public sealed partial class Equip : BeanBase
{
    /// <summary>The item gives the name, icon and quality shown.</summary>
    [Ref(typeof(Item), Required = true)]
    public readonly int Id;

    public readonly string Name;
    public readonly string Icon;
    public readonly int Quality;
    public readonly int Type;
    public readonly int Parts;

    [Ref(typeof(Suit))]
    public readonly int Suit;

    /// <summary>0: cannot be strengthened.</summary>
    public readonly int Maxstrengthen;

    public readonly IReadOnlyList<EquipStrengthenBean> StrengthenList;
}

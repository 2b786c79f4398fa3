namespace cfg;

/// <summary>One sub-kind of items; for equipment also the name of the slot.</summary>
[Table("TitemBag", 12)]
public sealed partial class ItemKind : BeanBase
{
    public readonly int Id;

    [Ref(typeof(ItemType))]
    public readonly int ItemTypeid;

    public readonly string Name;
}

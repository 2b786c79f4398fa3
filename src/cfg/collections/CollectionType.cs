namespace cfg;

/// <summary>One tab of the collection album.</summary>
[Table("TCollect", 72, ClassName = "VxCollectiontype")]
public sealed partial class CollectionType : BeanBase
{
    public readonly int Id;
    public readonly string Name;
    public readonly int Sort;
}

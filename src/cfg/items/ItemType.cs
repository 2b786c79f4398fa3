namespace cfg;

/// <summary>One category of items.</summary>
[Table("TitemBag", 11)]
public sealed partial class ItemType : BeanBase
{
    public readonly int Id;
    public readonly string Name;
}

namespace cfg;

/// <summary>One tab of the bag. Tabs stand in file order.</summary>
[Table("TitemBag", 13)]
public sealed partial class BagType : BeanBase
{
    public readonly int Id;
    public readonly string Name;

    /// <summary>The categories that the tab lists.</summary>
    [Ref(typeof(ItemType), Required = true)]
    public readonly IReadOnlyList<int> Itemtype;
}

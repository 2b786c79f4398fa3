namespace cfg;

/// <summary>One entry of the collection album.</summary>
[Table("TCollect", 71)]
public sealed partial class CollectionAttr : BeanBase
{
    public readonly int Id;
    public readonly string Name;

    [Asset(AssetType.Picture)]
    public readonly string Icon;

    public readonly int Quality;

    [Ref(typeof(CollectionType), Required = true)]
    public readonly int Type;

    /// <summary>Higher values stand first.</summary>
    public readonly int Sort;

    public readonly string Des;

    /// <summary>Level n stands at position n, counted from 1.</summary>
    [Count(1)]
    public readonly IReadOnlyList<CollectionLevelBean> CollectionLevelList;
}

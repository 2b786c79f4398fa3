namespace cfg;

/// <summary>One collectible piece.</summary>
[Table("TCollect", 70)]
public sealed partial class Collection : BeanBase
{
    public readonly int Id;
    public readonly string Name;

    [Asset(AssetType.Picture)]
    public readonly string Icon;

    public readonly int Quality;
    public readonly string Des;
    public readonly int Type;
    public readonly int Attrtype;

    /// <summary>1: can be synthesised from Composeitem and Composemoney.</summary>
    public readonly int Compose;

    public readonly IReadOnlyList<TypeIdNumBean> Composeitem;
    public readonly IReadOnlyList<TypeIdNumBean> Composemoney;
    public readonly int Max;

    /// <summary>Its album entry.</summary>
    [Ref(typeof(CollectionAttr))]
    public readonly int Belong;

    public readonly IReadOnlyList<TypeIdNumBean> Exchange;

    /// <summary>The ways to obtain it.</summary>
    [Ref(typeof(Jumps))]
    public readonly int Access;

    /// <summary>The fee for taking one piece out of the fishing store, in currency 2.</summary>
    public readonly int Transfer;

    public readonly int RobValue;
}

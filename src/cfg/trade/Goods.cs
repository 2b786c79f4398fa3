namespace cfg;

/// <summary>One kind of trade goods at one level.</summary>
[Table("TTrade", 43)]
public sealed partial class Goods : BeanBase
{
    /// <summary>The key, by which trade messages name the goods.</summary>
    public readonly int Realid;

    /// <summary>Shared by all levels of the goods.</summary>
    public readonly int Id;

    public readonly int Level;
    public readonly string Name;

    [Asset(AssetType.Picture)]
    public readonly string Icon;

    [Ref(typeof(Map), Required = true)]
    public readonly int Map;

    /// <summary>The city whose market sells it.</summary>
    [Ref(typeof(City), Required = true)]
    public readonly int City;

    public readonly int Quality;
    public readonly int Sort;
    public readonly GoodsTypeEnum Type;

    /// <summary>
    /// The cost of unlocking (level 1) or of rising to this level. The first entry is the goods card.
    /// </summary>
    public readonly IReadOnlyList<TypeIdNumBean> Levelcost;

    public readonly TypeIdNumBean Buyprice;
    public readonly TypeIdNumBean Sellprice;

    /// <summary>The description.</summary>
    public readonly string String;
}

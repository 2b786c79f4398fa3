namespace cfg;

/// <summary>An order that a city places.</summary>
[Table("TTrade", 46)]
public sealed partial class Indent : BeanBase
{
    public readonly int Id;
    public readonly string Name;
    public readonly int Quality;
    public readonly GoodsTypeEnum Type;

    /// <summary>Shown when the order asks for several kinds of goods.</summary>
    [Asset(AssetType.Picture)]
    public readonly string Indenticon;

    [Ref(typeof(City))]
    public readonly int City;

    public readonly NeedGoodsBean Needgoods;
    public readonly string Des;

    /// <summary>The quantity asked for.</summary>
    public readonly long Num;

    /// <summary>The profit added to the goods asked for, in ten-thousandths.</summary>
    public readonly int Profitadd;

    public readonly IReadOnlyList<TypeIdNumBean> Rewards;
    public readonly IReadOnlyList<UnlockBean> Unlock;
    public readonly IReadOnlyList<int> Level;
    public readonly int Lattice;
    public readonly int Weight;
}

namespace cfg;

/// <summary>The wish of one grade on one maze layer: pay the cost, get the drop.</summary>
[Table("TMaze", 102)]
public sealed partial class MazeWish : BeanBase
{
    public readonly int Id;
    public readonly string Name;

    [Asset(AssetType.Picture)]
    public readonly string Icon;

    [Ref(typeof(MazeLayers), Required = true)]
    public readonly int Layer;

    public readonly int Rarity;
    public readonly TypeIdNumBean Itemcost;
    public readonly TypeIdNumBean Drop;
    public readonly string Des;
}

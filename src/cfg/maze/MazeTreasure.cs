namespace cfg;

/// <summary>The chests of one grade on one maze layer.</summary>
[Table("TMaze", 100)]
public sealed partial class MazeTreasure : BeanBase
{
    public readonly int Id;

    [Asset(AssetType.Picture)]
    public readonly string Icon;

    [Ref(typeof(MazeLayers), Required = true)]
    public readonly int Layer;

    public readonly int Rarity;

    [Ref(typeof(Drop))]
    public readonly int Dropid;
}

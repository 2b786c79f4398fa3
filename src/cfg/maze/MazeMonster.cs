namespace cfg;

/// <summary>The look of the monsters of one grade on one maze layer.</summary>
[Table("TMaze", 99)]
public sealed partial class MazeMonster : BeanBase
{
    public readonly int Id;

    [Ref(typeof(MazeLayers), Required = true)]
    public readonly int Layer;

    public readonly int Strength;

    [Asset(AssetType.Picture)]
    public readonly string Icon;
}

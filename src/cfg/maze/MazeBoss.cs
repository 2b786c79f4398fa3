namespace cfg;

/// <summary>The look of the boss of one maze layer.</summary>
[Table("TMaze", 101)]
public sealed partial class MazeBoss : BeanBase
{
    public readonly int Id;

    [Ref(typeof(MazeLayers), Required = true)]
    public readonly int Layer;

    [Asset(AssetType.Picture)]
    public readonly string Icon;
}

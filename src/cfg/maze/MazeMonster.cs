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

    /// <summary>The fleet that the cell sends into the fight.</summary>
    [Ref(typeof(Team), Required = true)]
    public readonly int Teamid;
}

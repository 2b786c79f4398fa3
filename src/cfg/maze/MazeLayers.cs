namespace cfg;

/// <summary>One layer of the maze. Layers follow each other in file order.</summary>
[Table("TMaze", 97)]
public sealed partial class MazeLayers : BeanBase
{
    public readonly int Id;
    public readonly string Name;

    [Ref(typeof(MazeLayers))]
    public readonly int Pre;

    /// <summary>Given for the first clear.</summary>
    public readonly IReadOnlyList<TypeIdNumBean> Rewards;

    /// <summary>The boards that the server may pick.</summary>
    public readonly IReadOnlyList<MazeTemplateBean> Templateweight;

    /// <summary>A preview of what can be found.</summary>
    public readonly IReadOnlyList<TypeIdNumBean> Rewardsshow;

    [Asset(AssetType.Picture)]
    public readonly string Pic;

    /// <summary>The recommended power, as shown.</summary>
    public readonly string Power;
}

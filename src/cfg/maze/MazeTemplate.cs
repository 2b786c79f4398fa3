namespace cfg;

/// <summary>One maze board.</summary>
[Table("TMaze", 98)]
public sealed partial class MazeTemplate : BeanBase
{
    public readonly int Id;

    /// <summary>Its cells row by row, six to a row and at most ten rows.</summary>
    [Count(1, 60)]
    public readonly IReadOnlyList<MazeGridBean> GridList;
}

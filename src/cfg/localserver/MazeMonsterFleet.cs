namespace cfg;

/// <summary>The fleet that the monster cells of one grade on one maze layer send into the fight.</summary>
[Table("TMaze", 21, ServerOnly = true)]
public sealed partial class MazeMonsterFleet : BeanBase
{
    /// <summary>The <see cref="MazeMonster"/> row whose cells it stands behind.</summary>
    [Ref(typeof(MazeMonster), Required = true)]
    public readonly int Id;

    [Ref(typeof(Team), Required = true)]
    public readonly int Teamid;
}

namespace cfg;

/// <summary>The ways to obtain something.</summary>
[Table("TJumps", 86)]
public sealed partial class Jumps : BeanBase
{
    public readonly int Id;
    public readonly IReadOnlyList<JumpRoadBean> RoadList;
}

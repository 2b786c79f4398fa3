namespace cfg;

/// <summary>The fleet that the boss cell of one maze layer sends into the fight.</summary>
[Table("TMaze", 22, ServerOnly = true)]
public sealed partial class MazeBossFleet : BeanBase
{
    /// <summary>The <see cref="MazeBoss"/> row whose cell it stands behind.</summary>
    [Ref(typeof(MazeBoss), Required = true)]
    public readonly int Id;

    [Ref(typeof(Team), Required = true)]
    public readonly int Teamid;
}

namespace cfg;

/// <summary>One level of a dungeon. Levels are passed in the order of their ids.</summary>
[Table("TPve", 59)]
public sealed partial class Barrier : BeanBase
{
    public readonly int Id;
    public readonly string Name;

    /// <summary>The ship stage needed.</summary>
    public readonly int Shiplevel;

    public readonly int Type;

    [Ref(typeof(Fuben), Required = true)]
    public readonly int Fuben;

    [Ref(typeof(Barrier))]
    public readonly int Pre;

    public readonly int Awardnum;

    /// <summary>The recommended power, as shown.</summary>
    public readonly string Power;

    [Ref(typeof(Team))]
    public readonly int Team;

    public readonly IReadOnlyList<TypeIdNumBean> FirstRewards;

    /// <summary>VIP rewards, first in the preview.</summary>
    public readonly IReadOnlyList<VipShowBean> Show1;

    /// <summary>Plain rewards, last in the preview.</summary>
    [Ref(typeof(Item), Required = true)]
    public readonly IReadOnlyList<int> Show2;

    /// <summary>Rewards marked as extra.</summary>
    [Ref(typeof(Item), Required = true)]
    public readonly IReadOnlyList<int> Show3;
}

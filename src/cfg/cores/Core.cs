/*
 * Ties the item that Id names to its core levels, at least one, listed in ascending order of
 * Level.
 */
namespace cfg;

/// <summary>The levels of a core item.</summary>
[Table("TCore", 103)]
public sealed partial class Core : BeanBase
{
    [Ref(typeof(Item), Required = true)]
    public readonly int Id;

    public readonly string Name;
    public readonly int Quality;
    public readonly int Usetype;

    [Count(1), Ascending(nameof(CoreLevelBean.Level))]
    public readonly IReadOnlyList<CoreLevelBean> CoreLevelList;
}

/*
 * Keys a captain's level rows by the captain's own id.
 */
namespace cfg;

/// <summary>The levels of one captain.</summary>
[Table("TShipMaster", 49)]
public sealed partial class CaptainLevelUp : BeanBase
{
    [Ref(typeof(Captain), Required = true)]
    public readonly int Id;

    /// <summary>
    /// CaptainPower takes the last row whose Level is not above the captain's, so the order
    /// matters: of rows 1, 5 and 10, level 7 gets row 5.
    /// </summary>
    [Count(1), Ascending(nameof(CaptainLevelBean.Level))]
    public readonly IReadOnlyList<CaptainLevelBean> LevelList;
}

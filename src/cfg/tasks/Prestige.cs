namespace cfg;

/// <summary>One prestige level. The levels of a group, in file order, are the pages of its tab.</summary>
[Table("TPrestiges", 84)]
public sealed partial class Prestige : BeanBase
{
    public readonly int Id;

    [Ref(typeof(PrestigeGroup), Required = true)]
    public readonly int Map;

    public readonly int Level;

    [Asset(AssetType.Picture)]
    public readonly string Pic;

    public readonly string Name;
    public readonly IReadOnlyList<TypeIdNumBean> Rewards;
    public readonly IReadOnlyList<PrestigeTargetBean> TargetList;

    /// <summary>Where each target's button leads.</summary>
    [ParallelTo(nameof(TargetList))]
    public readonly IReadOnlyList<JumpBean> Jump;
}

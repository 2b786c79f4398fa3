namespace cfg;

/// <summary>The stars of one captain.</summary>
[Table("TShipMaster", 50)]
public sealed partial class CaptainStage : BeanBase
{
    [Ref(typeof(Captain), Required = true)]
    public readonly int Id;

    /// <summary>From star 0, which describes a captain who is not owned, to the top star.</summary>
    [Count(1), Ascending(nameof(CaptainStageBean.Star))]
    public readonly IReadOnlyList<CaptainStageBean> StageList;
}

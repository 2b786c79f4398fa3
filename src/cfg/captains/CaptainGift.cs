namespace cfg;

/// <summary>One talent of a captain.</summary>
[Table("TShipMaster", 52)]
public sealed partial class CaptainGift : BeanBase
{
    public readonly int Id;
    public readonly string Name;

    [Asset(AssetType.Picture)]
    public readonly string Icon;

    public readonly int Maxlevel;

    [Ref(typeof(Captain), Required = true)]
    public readonly int Captain;

    public readonly int Sort;

    /// <summary>Stars needed to unlock it.</summary>
    public readonly int Star;

    /// <summary>A CaptainGiftType value: 2 has the large frame, 3 is a skill.</summary>
    public readonly int Shape;

    /// <summary>Talents that must be unlocked first.</summary>
    [Ref(typeof(CaptainGift), Required = true)]
    public readonly IReadOnlyList<int> Pregift;

    /// <summary>The level that each of them must have.</summary>
    [ParallelTo(nameof(Pregift))]
    public readonly IReadOnlyList<int> Prelevel;

    /// <summary>The costs of the first entry unlock the talent.</summary>
    [Count(1), Ascending(nameof(CaptainGiftBean.Level))]
    public readonly IReadOnlyList<CaptainGiftBean> LevelList;
}

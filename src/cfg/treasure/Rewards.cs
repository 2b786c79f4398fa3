namespace cfg;

/// <summary>One treasure on the fishing board.</summary>
[Table("TSeaTreasures", 75)]
public sealed partial class Rewards : BeanBase
{
    public readonly int Id;

    [Asset(AssetType.Picture)]
    public readonly string Icon;

    /// <summary>From 4 on it glows.</summary>
    public readonly int Quality;

    [Ref(typeof(Drop))]
    public readonly int Dropid;

    /// <summary>The result text; {0} takes the names of what was gained.</summary>
    public readonly string Des;
}

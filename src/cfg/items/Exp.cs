namespace cfg;

/// <summary>One kind of experience, shown like an item when it is a reward. Row 1 is trade experience.</summary>
[Table("TitemBag", 10)]
public sealed partial class Exp : BeanBase
{
    public readonly int Id;
    public readonly string Name;
    public readonly int Quality;

    [Asset(AssetType.Picture)]
    public readonly string Icon;

    public readonly string Des;
}

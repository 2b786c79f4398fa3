namespace cfg;

/// <summary>One tile of the achievement book.</summary>
[Table("TAchievements", 80)]
public sealed partial class AchievementModule : BeanBase
{
    public readonly int Id;
    public readonly string Name;

    [Asset(AssetType.Picture)]
    public readonly string Icon;

    public readonly int Sort;
}

namespace cfg;

/// <summary>One step of the reward track for achievement points.</summary>
[Table("TAchievements", 79)]
public sealed partial class AchievementScore : BeanBase
{
    public readonly int Id;
    public readonly string Name;

    /// <summary>The points needed in all.</summary>
    public readonly int Score;

    public readonly IReadOnlyList<TypeIdNumBean> Rewards;

    [Asset(AssetType.Picture)]
    public readonly string Pic;
}

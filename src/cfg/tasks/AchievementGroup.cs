namespace cfg;

/// <summary>One tab of achievements in a module.</summary>
[Table("TAchievements", 81)]
public sealed partial class AchievementGroup : BeanBase
{
    public readonly int Id;
    public readonly string Name;

    [Ref(typeof(AchievementModule), Required = true)]
    public readonly int Moduleid;

    public readonly int Sort;
}

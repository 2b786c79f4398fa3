namespace cfg;

/// <summary>One achievement.</summary>
[Table("TAchievements", 82)]
public sealed partial class Achievement : BeanBase
{
    public readonly int Id;
    public readonly string Name;

    [Ref(typeof(AchievementModule))]
    public readonly int Moduleid;

    [Ref(typeof(AchievementGroup), Required = true)]
    public readonly int Belong;

    /// <summary>The kind of target, which gives the parameters their meaning.</summary>
    public readonly int Target;

    public readonly int Param1;
    public readonly int Param2;

    /// <summary>The count to reach.</summary>
    public readonly int Param3;

    public readonly IReadOnlyList<TypeIdNumBean> Rewards;

    /// <summary>The achievement points that it gives.</summary>
    public readonly int Score;

    public readonly string Des;
}

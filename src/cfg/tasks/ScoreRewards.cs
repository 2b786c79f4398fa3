namespace cfg;

/// <summary>A box that activity points open.</summary>
[Table("TDailyTask", 78)]
public sealed partial class ScoreRewards : BeanBase
{
    public readonly int Id;
    public readonly int Stage;

    /// <summary>The loop type whose bar holds it.</summary>
    public readonly int Belong;

    /// <summary>The points needed.</summary>
    public readonly int Scores;

    public readonly IReadOnlyList<TypeIdNumBean> Rewards;
}

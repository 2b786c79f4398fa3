namespace cfg;

/// <summary>One stage of treasure fishing on the public sea.</summary>
[Table("TSeaTreasures", 73)]
public sealed partial class HighSeastage : BeanBase
{
    public readonly int Id;
    public readonly IReadOnlyList<vector2> Xpos;

    /// <summary>The fleet is sent to the first entry.</summary>
    [Count(1)]
    public readonly IReadOnlyList<vector2> Targetpos;
}

namespace cfg;

/// <summary>One chapter of the story.</summary>
[Table("TTask", 30)]
public sealed partial class Chapter : BeanBase
{
    public readonly int Id;
    public readonly string Name;

    /// <summary>1 the main line, 2 a branch.</summary>
    public readonly int Type;

    /// <summary>With Type, picks the colour of the chapter's marks.</summary>
    public readonly int Type2;

    [Ref(typeof(Chapter))]
    public readonly int Pre;

    /// <summary>Its scripts in order.</summary>
    [Count(1), Ref(typeof(Script), Required = true)]
    public readonly IReadOnlyList<int> Include;

    /// <summary>Its stages in order.</summary>
    [Ref(typeof(Stage), Required = true)]
    public readonly IReadOnlyList<int> IncludeStage;

    public readonly IReadOnlyList<ConditionBean> Condition;
}

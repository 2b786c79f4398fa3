/*
 * A read-only row that groups a chapter's scripts by id.
 */
namespace cfg;

/// <summary>A group of scripts in the chapter book.</summary>
[Table("TTask", 37)]
public sealed partial class Stage : BeanBase
{
    public readonly int Id;
    public readonly string Name;

    [Ref(typeof(Script), Required = true)]
    public readonly IReadOnlyList<int> Scriptlist;

    /// <summary>
    /// Chapter.IncludeStage holds the reverse link, so moving a stage means changing both.
    /// </summary>
    [Ref(typeof(Chapter), Required = true)]
    public readonly int Belong;

    public readonly string Des;
    public readonly IReadOnlyList<TypeIdNumBean> Rewardsshow;
}

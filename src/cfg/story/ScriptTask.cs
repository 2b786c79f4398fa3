namespace cfg;

/// <summary>One task of a script.</summary>
[Table("TTask", 33)]
public sealed partial class ScriptTask : BeanBase
{
    public readonly long Id;
    public readonly string Name;

    /// <summary>The tracker orders tasks by it.</summary>
    public readonly int Belong;

    /// <summary>
    /// 1 talk, 2 hand in items, 9 sail to a place, 10 and 11 fights, 12 reach a place, 13 hand in at a place, 64 a
    /// chapter fight.
    /// </summary>
    public readonly int Type;

    /// <summary>The talk list (type 1), the kind of thing to hand in (2) or the place (12, 13).</summary>
    [RefWhen(nameof(Type), 1, typeof(TalkList))]
    [RefWhen(nameof(Type), 12, typeof(Pos))]
    [RefWhen(nameof(Type), 13, typeof(Pos))]
    public readonly long Param1;

    /// <summary>The item (types 2 and 13).</summary>
    [RefWhen(nameof(Type), 13, typeof(Item))]
    public readonly int Param2;

    /// <summary>The count.</summary>
    public readonly int Param3;

    [CapitalLabel, Ref(typeof(ScriptNPC))]
    public readonly int NPC;

    [Ref(typeof(TalkList))]
    public readonly long Talklist;

    [CapitalLabel]
    public readonly int IsAutoComplete;

    public readonly JumpBean Jump;
}

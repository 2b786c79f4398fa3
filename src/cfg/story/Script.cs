namespace cfg;

/// <summary>
/// One step of a chapter. Its state is 0 locked, 1 on offer, 2 running, 3 complete or 4 claimed; Des1 to Des4 are its
/// texts in those states.
/// </summary>
[Table("TTask", 31)]
public sealed partial class Script : BeanBase
{
    public readonly int Id;
    public readonly string Name;

    [Ref(typeof(Script))]
    public readonly IReadOnlyList<int> Pre;

    [Ref(typeof(Chapter), Required = true)]
    public readonly int Belong;

    public readonly IReadOnlyList<ConditionBean> Condition;
    public readonly string Des1;

    /// <summary>Offers the script (state 1).</summary>
    [Ref(typeof(ScriptNPC))]
    public readonly int GetNPC;

    public readonly IReadOnlyList<JumpBean> Getjump;

    [Ref(typeof(TalkList))]
    public readonly long Gettalk;

    /// <summary>Waits while it runs (state 2).</summary>
    [Ref(typeof(ScriptNPC))]
    public readonly int WaitNPC;

    [Ref(typeof(TalkList))]
    public readonly long Waittalk;

    [Ref(typeof(ScriptTask))]
    public readonly IReadOnlyList<long> Tasklist;

    /// <summary>1: only its first task is listed.</summary>
    public readonly int Showorder;

    public readonly string Des2;

    /// <summary>Hands out the reward (state 3).</summary>
    [Ref(typeof(ScriptNPC))]
    public readonly int FinishNPC;

    [Ref(typeof(TalkList))]
    public readonly long Finishtalk;

    public readonly IReadOnlyList<TypeIdNumBean> Rewards;

    /// <summary>1: the reward panel opens even when the chapter goes on.</summary>
    public readonly int IsStagerewards;

    public readonly string Des3;
    public readonly IReadOnlyList<JumpBean> Finishjump;
    public readonly string Des4;

    /// <summary>1: the fleet sets off for Getjump as soon as the script before is claimed.</summary>
    public readonly int AutoReceive;

    /// <summary>1: the task panel prepares the way to the first task.</summary>
    public readonly int AutoJump;
}

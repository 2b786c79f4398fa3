namespace processData;

/// <summary>
/// The kinds of loop task, as their rows, the score claims and the reward boxes carry them (<c>Belong</c>,
/// <c>taskType</c>) and as a peer server sends them: the list that a task, a score or a reward box belongs to.
/// </summary>
public static class LoopTaskType
{
    public const int day = 1;
    public const int week = 2;
}

/// <summary>
/// The states of a loop task, as its entry carries them (<c>status</c> of <c>LoopTask</c>) and as a peer server sends
/// them: under way, finished with its points not yet claimed, and its points claimed. A reward box's state is a
/// <c>ClaimState</c>.
/// </summary>
public static class LoopTaskStatusType
{
    public const int doing = 2;
    public const int toComplete = 5;
    public const int completed = 6;
}

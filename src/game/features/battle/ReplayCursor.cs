namespace module.battle;

/// <summary>
/// Where a fight's replay stands, apart from what it shows: the list and the step being played, which step is in
/// progress, and whether the replay has ended. A step ends once, and only while it is the one in progress: a late or
/// second report of an earlier step moves nothing. The battle scene plays what this hands it.
/// </summary>
/// <param name="lists">The replay's lists, as many as it holds when the replay starts.</param>
public sealed class ReplayCursor(IReadOnlyList<ActionList> lists)
{
    private readonly int count = lists.Count;
    private int stepSerial;
    private bool stepOpen;

    /// <summary>The index of the list being played; -1 before the first.</summary>
    public int Num { get; private set; } = -1;

    public int MaxActCount => count;

    public ActionList? ActionListData { get; private set; }

    /// <summary>How many steps of the list have been started.</summary>
    public int Step { get; private set; }

    /// <summary>The steps that have ended so far; each step counts once.</summary>
    public int StepsEnded { get; private set; }

    /// <summary>Whether the replay has ended, by its last list, the skip button or a sign-out.</summary>
    public bool IsEnded { get; private set; }

    /// <summary>Moves on to the next list; false after the last.</summary>
    public bool NextList()
    {
        Num++;
        if (Num >= count)
            return false;

        ActionListData = lists[Num];
        return true;
    }

    /// <summary>
    /// Counts the next step of the list started and returns it, or null once the list is played out, when the next list
    /// is to start from its first step.
    /// </summary>
    public Down.ActInfo? NextStep()
    {
        if (ActionListData is not null && Step < ActionListData.ActInfos.Count)
            return ActionListData.ActInfos[Step++];

        Step = 0;
        return null;
    }

    /// <summary>Marks a step in progress and returns the serial that ends it; any earlier serial is void from now.</summary>
    public int OpenStep()
    {
        stepOpen = true;
        return ++stepSerial;
    }

    /// <summary>Ends the step of a serial; false, and nothing counted, when it is not the one in progress.</summary>
    public bool EndStep(int serial)
    {
        if (IsEnded || !stepOpen || serial != stepSerial)
            return false;

        stepOpen = false;
        StepsEnded++;
        return true;
    }

    /// <summary>Ends the replay; false when it had ended already.</summary>
    public bool End()
    {
        if (IsEnded)
            return false;

        IsEnded = true;
        return true;
    }
}

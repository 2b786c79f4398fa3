namespace processData;

/// <summary>
/// The kinds of story task, as a script task's row carries them (<see cref="cfg.ScriptTask.Type"/>): the client reads
/// them to show and lead to a task, the server to count it.
/// </summary>
public static class ScriptTaskType
{
    /// <summary>Talk to the task's head.</summary>
    public const int talkNpc = 1;

    /// <summary>Hand items in to the task's head.</summary>
    public const int sendItem = 2;

    public const int movePos = 9;

    /// <summary>Beat the task's head in a fight.</summary>
    public const int pk = 10;

    /// <summary>Beat the fleets of a team at sea.</summary>
    public const int pk2 = 11;

    /// <summary>Drop anchor at a place.</summary>
    public const int anchor = 12;

    /// <summary>Deliver items at a place.</summary>
    public const int itemAtPlace = 13;

    public const int chapterPk = 64;
}

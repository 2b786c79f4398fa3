namespace Lanfan.LocalServer;

/// <summary>Why the story refuses a request; each is a row of the tips table.</summary>
public static class StoryStatus
{
    /// <summary>The chapter or script asked about is not open to the role.</summary>
    public const ushort ChapterLocked = 2701;

    /// <summary>The script is not waiting to be accepted.</summary>
    public const ushort NotAcceptable = 2702;

    /// <summary>The task is not under way, or not in the state that the request needs.</summary>
    public const ushort TaskNotRunning = 2703;

    public const ushort TaskNotDone = 2704;

    /// <summary>The script still has tasks to do, or its reward has been taken.</summary>
    public const ushort ScriptNotDone = 2705;

    /// <summary>The fleet is not within the story range of the task's place.</summary>
    public const ushort NotAtPlace = 2706;

    /// <summary>The task fleet has been beaten, or never was.</summary>
    public const ushort FleetGone = 2707;

    /// <summary>The task is of a kind that this request does not finish.</summary>
    public const ushort WrongKind = 2708;

    /// <summary>The items that the task asks for are not all held.</summary>
    public const ushort LacksItems = 20301;
}

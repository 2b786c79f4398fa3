namespace Messages;

/// <summary>
/// Where a story task's fleet stands, as its entry carries it (<c>status</c> of <c>TaskNpcInfo</c>) and as a peer server
/// sends it: on the map that the player sails, or away from it, on a sea of its own.
/// </summary>
public static class TaskNpcStatus
{
    public const int Away = 0;
    public const int OnMap = 1;
}

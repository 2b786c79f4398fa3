namespace Lanfan.LocalServer;

/// <summary>The check-in calendars. No event is running, and the week has no rewards.</summary>
internal static class CheckInCommands
{
    [Command]
    public static Down.IapEventSignInList ListEvents(Up.IapEventSignInList request) => new();

    [Command]
    public static Down.IapWeekSignInInfo ShowWeek(Up.IapWeekSignInInfo request, World world) =>
        new() { NowWeek = (int)world.Now.DayOfWeek };
}

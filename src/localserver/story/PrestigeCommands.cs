namespace Lanfan.LocalServer;

/// <summary>The prestige tasks. No group has any.</summary>
internal static class PrestigeCommands
{
    [Command]
    public static Down.PrestigeGroupUI ShowGroup(Up.PrestigeGroupUI request) => new() { GroupId = request.GroupId };

    [Command]
    public static Down.PrestigeSummary Summarise(Up.PrestigeSummary request) => new();

    [Command]
    public static Down.PrestigeHint Hint(Up.PrestigeHint request) => new();
}

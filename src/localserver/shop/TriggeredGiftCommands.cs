namespace Lanfan.LocalServer;

/// <summary>The gifts that events in the game trigger. None is on offer.</summary>
internal static class TriggeredGiftCommands
{
    [Command]
    public static Down.IapTriGiftUpdateNotice List(Up.IapTriGiftUpdateNotice request) => new();
}

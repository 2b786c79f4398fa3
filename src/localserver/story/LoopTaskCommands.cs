namespace Lanfan.LocalServer;

/// <summary>The daily and weekly tasks. None is set.</summary>
internal static class LoopTaskCommands
{
    [Command]
    public static Down.LoopTaskUI Show(Up.LoopTaskUI request) => new();
}

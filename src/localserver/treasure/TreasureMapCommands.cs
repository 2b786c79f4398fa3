namespace Lanfan.LocalServer;

/// <summary>The treasure-map tasks. None is handed out, and no treasure is marked.</summary>
internal static class TreasureMapCommands
{
    [Command]
    public static Down.TreasureMapTaskUI Show(Up.TreasureMapTaskUI request) =>
        new() { Info = new Down.TreasureMapTaskInfo { TaskId = request.TaskId } };
}

namespace Lanfan.LocalServer;

/// <summary>Answers the heartbeat that keeps a quiet connection alive.</summary>
internal static class HeartbeatCommands
{
    [Command]
    public static Down.HeartBeat Beat(Up.HeartBeat request, World world) =>
        new() { CurTime = world.Now.ToUnixTimeMilliseconds() };
}

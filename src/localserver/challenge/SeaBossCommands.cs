namespace Lanfan.LocalServer;

/// <summary>The bosses of the public sea. No hunt has started.</summary>
internal static class SeaBossCommands
{
    [Command]
    public static Down.GonghaiBossUI Show(Up.GonghaiBossUI request) => new();
}

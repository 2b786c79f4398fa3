namespace module.signin;

/// <summary>The rules by which servers are offered and chosen.</summary>
public static class ServerChoice
{
    public const int RecommendedFlag = 1;
    public const int AlphaFlag = 99;

    private const int TestServer = 1;

    /// <summary>The launcher's list, newest first.</summary>
    public static ServerItem[] Servers => ProxiesAot.version.versionData.datas;

    public static bool IsAlphaClient => ProxiesAot.version.versionData.version_alpha == Config.version;

    /// <summary>The server played last, else the first recommended one, else the oldest; null if there is none.</summary>
    public static ServerItem? DefaultOf(IReadOnlyList<ServerItem> servers, bool isAlpha)
    {
        var open = servers.Where(server => !IsTest(server) && (isAlpha || server.flag != AlphaFlag)).ToList();

        return open.Where(server => server.data is not null).MaxBy(server => server.data!.ts)
            ?? open.Find(server => server.flag is RecommendedFlag or AlphaFlag)
            ?? (servers.Count > 0 ? servers[^1] : null);
    }

    public static bool IsTest(ServerItem server) => server.test == TestServer;

    public static bool HasRole(ServerItem server) => server.data is { ts: > 0 };

    /// <summary>The index of a server's status picture: open, or under maintenance.</summary>
    public static int StatusPictureOf(ServerItem server) => server.test == 0 ? 0 : 1;

    /// <summary>Makes a server the one that the game will connect to.</summary>
    public static void Use(ServerItem server)
    {
        Proxies.conf.serverHost = server.http;
        Proxies.conf.serverPort = server.port;
        Proxies.conf.serverid = server.serverid;
    }
}

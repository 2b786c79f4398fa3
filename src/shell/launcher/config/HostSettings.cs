using System.Text.Json.Serialization;

namespace aot.launcher;

/// <summary>
/// The section "hosts" of the settings: where the web services are. Each address carries its scheme and has no
/// trailing slash.
/// </summary>
public sealed class HostSettings
{
    public const string Name = "hosts";

    /// <summary>The name of the secret that login URLs are signed with.</summary>
    public const string SigningSecret = "signing";

    /// <summary>The server of every service that has no host here. Left empty, the game starts one of its own.</summary>
    public string Server { get; set; } = "";

    /// <summary>The update page, the policy pages, and login and registration of own accounts.</summary>
    public string Web { get; set; } = "";

    public string ServerList { get; set; } = "";

    /// <summary>Feedback and progress reports.</summary>
    public string Data { get; set; } = "";

    public string Deletion { get; set; } = "";

    /// <summary>The account check and the registration with a game server.</summary>
    public string Account { get; set; } = "";

    public string AntiAddiction { get; set; } = "";

    /// <summary>The base of the resource folders.</summary>
    public string Resources { get; set; } = "";

    /// <summary>Gives the server list of a platform that names none of its own.</summary>
    public string Channel { get; set; } = "";

    /// <summary>A development server on the local network.</summary>
    public string Lan { get; set; } = "";

    public static HostSettings Current => Settings.Section<HostSettings>(Name);

    /// <summary>The server that was started for this run, if any. Its port changes from one start to the next.</summary>
    [JsonIgnore]
    public Uri? OwnServer { get; private set; }

    /// <summary>Points the client at a server that was started for it, for this run.</summary>
    public static void UseOwnServer(string url, string signingKey)
    {
        Current.PointAt(url);
        Current.OwnServer = new Uri(url);
        Settings.UseSecret(SigningSecret, signingKey);
    }

    /// <summary>The port to use for a host and port that may have been stored during an earlier run.</summary>
    public int PortOf(string host, int port) => OwnServer is { } own && own.Host == host ? own.Port : port;

    /// <summary>Sends to one server whatever the settings do not send elsewhere.</summary>
    public void PointAt(string server)
    {
        Web = OrServer(Web);
        ServerList = OrServer(ServerList);
        Data = OrServer(Data);
        Deletion = OrServer(Deletion);
        Account = OrServer(Account);
        AntiAddiction = OrServer(AntiAddiction);
        Resources = OrServer(Resources);
        Channel = OrServer(Channel);
        Lan = OrServer(Lan);

        string OrServer(string host) => (host.Length > 0 ? host : server).TrimEnd('/');
    }
}

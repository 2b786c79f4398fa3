namespace aot.launcher;

/// <summary>
/// The section "hosts" of the settings: where the web services are. Each address carries its scheme and has no
/// trailing slash.
/// </summary>
public sealed class HostSettings
{
    public const string Name = "hosts";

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

namespace aot.launcher;

/// <summary>The addresses of the web services, and the names of small local files.</summary>
public static class URLData
{
    /// <summary>The file that holds the last good server record.</summary>
    public const string allserver = "servers";

    /// <summary>The file that holds the device id.</summary>
    public const string devUid = "datauid";

    /// <summary>The file that holds the last sign-in.</summary>
    public const string lastLoginPlat = "data15";

    public const string Role = "role";

    /// <summary>The query that follows <see cref="LoginRegHttp"/>.</summary>
    public const string LoginRegData =
        "username={0}&serverid={1}&plat={2}&channel={3}&adult={4}&immatsw={5}&auto_createrole={6}&birthday={7}";

    /// <summary>Where the server record of this platform is fetched.</summary>
    public static string ServerListHost = "";

    /// <summary>The update page of this platform.</summary>
    public static string Client = "";

    public static string Login = "";
    public static string RegAccount = "";

    public static string ClientUrl => Hosts.Web + "/sea/update?id={0}&channel={1}";

    public static string URL_Privacy => Hosts.Web + "/policy/brinx/chs";

    public static string URL_Protocol => Hosts.Web + "/policy/plorn/chs/user";

    public static string Revoke_Apply => Hosts.Deletion + "/index.php/DeletionUser/apply";

    public static string Revoke_Query => Hosts.Deletion + "/index.php/DeletionUser/query";

    public static string ProblemFeedback => Hosts.Data + "/index.php/Back/insert";

    public static string Pointer => Hosts.Data + "/index.php/LoginPoint/obtain";

    public static string RealName_Checker => Hosts.AntiAddiction + "/v1/fcm/query";

    public static string RealName_Send => Hosts.AntiAddiction + "/v1/fcm/check";

    public static string CheckAccount => Hosts.Account + "/checkAccount";

    public static string Create => Hosts.Account + "/create";

    /// <summary>The account host without its scheme, as <see cref="LoginRegHttp"/> takes it.</summary>
    public static string Host => Hosts.Account.Split("://")[^1];

    /// <summary>The registration with a game server. It goes unencrypted only to this machine itself.</summary>
    public static string LoginRegHttp =>
        Uri.TryCreate(Hosts.Account, UriKind.Absolute, out var host) && host is { IsLoopback: true, Scheme: "http" }
            ? "http://{0}/login?"
            : "https://{0}/login?";

    public static string LoginRegWSS => $"wss://{Host}/login";

    public static string AllServerList => Hosts.ServerList + "/index.php/Seas/lists";

    public static string UseHostLanServerList => lanhost + "/index.php/Seas/lists";

    public static string lanhost => Hosts.Lan;

    public static string lanResHost => Hosts.Lan;

    private static HostSettings Hosts => HostSettings.Current;

    /// <summary>Fills in the addresses that depend on the platform.</summary>
    public static void Init()
    {
        if (Config.plat.serverList.Length > 0)
            ServerListHost = Config.plat.serverList;
        else if (Config.host.Contains("{0}"))
            ServerListHost = Config.host.Replace("{0}", Config.GetChannel());
        else
            ServerListHost = Config.host + "list";

        Client = string.Format(ClientUrl, Config.plat.appid, Config.GetChannel());
        Login = Hosts.Web + "/api/mobile/testerlogin";
        RegAccount = Hosts.Web + "/api/mobile/register";
    }
}

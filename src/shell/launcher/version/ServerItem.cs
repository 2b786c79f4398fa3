namespace aot.launcher;

/// <summary>One game server.</summary>
public sealed class ServerItem
{
    /// <summary>The host name.</summary>
    public string http = "";

    public string plat = "";
    public int port;
    public string serverid = "";
    public string servername = "";
    public string version = "";

    /// <summary>1 for a recommended server, 99 for an alpha server.</summary>
    public int flag;

    /// <summary>1 for a test server.</summary>
    public int test;

    /// <summary>The tab of the server list that it is shown under.</summary>
    public string tab = "";

    /// <summary>Its place in the record as received.</summary>
    public int idx;

    /// <summary>The account's role on this server, once the account has been checked.</summary>
    public CheckUserData? data;
}

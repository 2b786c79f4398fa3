namespace managers;

/// <summary>The account and the server that were chosen at login.</summary>
public sealed class ConfigProxy : Model
{
    public string serverHost = "";
    public int serverPort;

    /// <summary>The account's display name.</summary>
    public string account = "";

    /// <summary>The account's id in its channel.</summary>
    public string username = "";

    public string serverid = "";
    public string roleid = "";

    /// <summary>From the real-name query.</summary>
    public string birthday = "";
}

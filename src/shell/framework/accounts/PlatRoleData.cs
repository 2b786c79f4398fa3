using System.Text.Json.Serialization;

namespace aot.framework;

/// <summary>A report on the player's role, handed to a channel as JSON.</summary>
public sealed class PlatRoleData
{
    /// <summary>The kind of report: one of <see cref="PlatRoleDataKey"/>.</summary>
    public string key = "";

    public string roleid = "";
    public string rolename = "";
    public int rolelevel;

    /// <summary>The server's id.</summary>
    public string zoneid = "";

    public string zonename = "";
    public int vip;

    /// <summary>When the role was created.</summary>
    public int cTime;

    [JsonIgnore]
    public DateTime date;

    public long balance;
    public string provider = "";
    public string username = "";
}

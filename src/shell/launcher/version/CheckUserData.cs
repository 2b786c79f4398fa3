namespace aot.launcher;

/// <summary>An account's role on one server.</summary>
public sealed class CheckUserData
{
    public string serverid = "";

    /// <summary>The time stamp of the role.</summary>
    public long ts;

    public int level;
    public int sex;
}

namespace module.sign;

/// <summary>The deletion service's list of deleted and frozen accounts.</summary>
public sealed class LogOutList
{
    /// <summary>0 for success.</summary>
    public int code;

    public string message = "";
    public LogOutItem[] data = [];
}

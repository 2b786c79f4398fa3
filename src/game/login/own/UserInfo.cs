namespace managers.plat;

/// <summary>An account that the preferences remember.</summary>
public sealed class UserInfo
{
    public string user { get; set; } = "";

    /// <summary>The password, enciphered.</summary>
    public string pass { get; set; } = "";
}

namespace managers.plat;

/// <summary>The result of a sign-in.</summary>
public sealed record SignInVo
{
    /// <summary>The account's id with its channel; empty when nobody is signed in.</summary>
    public string openid = "";

    public string nickname = "";
    public string accessToken = "";
    public int status;
    public string message = "";
    public string accountInfo = "";

    /// <summary>The adapter that signed in; null for a stored sign-in.</summary>
    internal PlatBase? source;

    internal bool IsSignedIn => status == ChannelStatus.Success && openid.Length > 0;

    /// <summary>Leaves out the token, which a record would print.</summary>
    public override string ToString() => $"{status},{nickname},{openid},{accountInfo},{message}";
}

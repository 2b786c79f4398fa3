namespace managers.plat;

/// <summary>The own account service's reply to a login or a registration.</summary>
public sealed class SelfLoginDone
{
    public int status;

    /// <summary>The account's id, which becomes the sign-in's open id.</summary>
    public string uid = "";

    public int adult;

    /// <summary>A login with 1 or more is dropped.</summary>
    public int time_length;
}

namespace aot.framework;

/// <summary>The reply of the own account service to a login.</summary>
public sealed class LoginSelf
{
    public int status;
    public string uid = "";
    public int adult;
    public int time_length;
}

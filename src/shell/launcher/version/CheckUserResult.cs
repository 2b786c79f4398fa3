namespace aot.launcher;

/// <summary>The reply of the account check: the roles that an account has.</summary>
public sealed class CheckUserResult
{
    public int status;
    public string msg = "";
    public CheckUserData[] data = [];
}

namespace aot.framework;

/// <summary>The reply to the creation of a role.</summary>
public sealed class Create
{
    public int status;
    public string hashcode = "";
    public string roleid = "";
}

namespace module.sign;

/// <summary>An account that may no longer play.</summary>
public sealed class LogOutItem
{
    public const int Frozen = 0;
    public const int Deleted = 1;

    public string username = "";
    public int deleted;
}

namespace managers.vo;

/// <summary>The anti-addiction service's reply to a query or a verification.</summary>
public sealed class CheckRealNameVo
{
    /// <summary>0 when the service has handled the request.</summary>
    public int code;

    public RealNameData? data;
    public string message = "";

    internal bool IsVerified => code == 0 && data is { status: 0 };
}

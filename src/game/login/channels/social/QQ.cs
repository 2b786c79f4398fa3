namespace managers.plat;

/// <summary>The helper adapter for signing in through QQ.</summary>
public partial class QQ : PlatBase
{
    public override string GetClassName() => Channels.Package + "QQHelpers";

    public override string GetName() => "QQ";

    public override void IOSSetEngineObjectName(string objectName) => QQSetEngineObjectName(objectName);

    public override string? GetOpenId() => instance.Call("GetOpenId") as string;

    public override string? GetAccessToken() => instance.Call("GetAccessToken") as string;

    public override string? GetNickname() => instance.Call("GetNickname") as string;

    public override string? GetAccountInfo() => instance.Call("GetAccountInfo") as string;

    public void OnQQSignIn(string message) => OnSignIn(message);

    /// <summary>The player stays signed in to the game.</summary>
    public void OnQQSignOut(string message) => OnMessage(message);

    public void OnQQRealName(string message) => OnRealName(message);

    /// <summary>The channel enforces its limits on playing time itself.</summary>
    public void OnQQFcm(string message)
    {
    }
}

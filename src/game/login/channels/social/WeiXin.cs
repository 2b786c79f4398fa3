namespace managers.plat;

/// <summary>The helper adapter for signing in and paying through WeChat.</summary>
public partial class WeiXin : PlatBase
{
    private const int QrCodePixels = 512;

    public override string GetClassName() => Channels.Package + "WXHelpers";

    public override string GetName() => "WeiXin";

    public override void IOSSetEngineObjectName(string objectName) => WXSetEngineObjectName(objectName);

    public override bool IsAppInstalled(string plugins)
    {
        var helper = instance;
        Log.Info("instance = " + helper);
        return helper.Call("IsAppInstalled") is true;
    }

    /// <summary>Without the application, the player pays by scanning a code with another device.</summary>
    public override void Pay(string msg, int payChan)
    {
        if (IsAppInstalled(PayPlugins.WX_PAY))
        {
            base.Pay(msg, payChan);
        }
        else if (AccountService.Parse<WeixinPayVo>(msg) is { code_url.Length: > 0 } order)
        {
            ShowQrCode(order.code_url);
        }
        else
        {
            Core.CloseWait();
            AccountService.ShowFailure(C.c("获取支付二维码"));
        }
    }

    /// <summary>A link that no code can hold fails like an order without one; the order itself stays open.</summary>
    public void ShowQrCode(string code_url)
    {
        Core.CloseWait();
        if (QrPicture.Of(code_url, QrCodePixels) is { } picture)
            module.shop.QRCodeUI.Show(picture);
        else
            AccountService.ShowFailure(C.c("获取支付二维码"));
    }

    public override string? GetOpenId() => instance.Call("GetOpenId") as string;

    public override string? GetAccessToken() => instance.Call("GetAccessToken") as string;

    public override string? GetNickname() => instance.Call("GetNickname") as string;

    public void OnWXSignIn(string message) => OnSignIn(message);

    public void OnWXSignOut(string message) => OnSignOut(message);

    public void OnWXMessage(string message) => OnMessage(message);
}

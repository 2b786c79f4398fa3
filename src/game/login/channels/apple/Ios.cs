/*
 * Routes sign-in, sign-out and payment to the native entry points or to a helper adapter. The
 * native calls return no result; the OnApple methods receive it later and pass it to the base
 * class's handlers. Those handlers then read the details back through the getters overridden here,
 * such as GetOpenId after a sign-in.
 */
using module.signin;

namespace managers.plat;

/// <summary>
/// The main adapter on iOS. It has no helper class: Apple's own flows are native, and every other way of signing in
/// goes through a helper adapter.
/// </summary>
public partial class Ios : PlatBase
{
    public override string GetName() => "Apple";

    public override void IOSSetEngineObjectName(string objectName) => AppleSetEngineObjectName(objectName);

    public override void SignInPlat(string plat)
    {
        // The empty text that SignIn passes lands here, as does a plug-in without an adapter: the
        // stored sign-in is tried first, and the login window opens only if there is none.
        if (!loginPlats.TryGetValue(plat, out var helper))
        {
            if (!TryStoredSignIn())
                ShowLoginUI();

            return;
        }

        Log.Info("缓存登录" + plat);
        if (plat == PlatPlugins.APPLE_SIGN)
            AppleSignInWithApple();
        else if (plat == PlatPlugins.GAMECENTER_SIGN)
            AppleSignIn();
        else
            helper.SignIn();
    }

    public void ShowLoginUI() => LoginMockerPanel.Show(new LoginMockerPanelData());

    /// <summary>
    /// Only starts the sign-out; the stored record is cleared once OnAppleSignOut arrives.
    /// </summary>
    public override void SignOut() => AppleSignOut();

    public override void Pay(string msg, int payChan)
    {
        OnMessage("pay:" + payChan);
        ApplePay(msg);
    }

    public override void Consume(string msg) => AppleConsume(msg);

    public override string GetOpenId() => AppleGetOpenId();

    public override string GetAccessToken() => AppleGetAccessToken();

    public override string GetNickname() => AppleGetNickname();

    public override string GetPurchaseData() => AppleGetPurchaseData();

    public void OnAppleSignIn(string message) => OnSignIn(message);

    public void OnAppleSignOut(string message) => OnSignOut(message);

    public void OnApplePay(string message) => OnPay(message);

    public void OnAppleConsume(string message) => OnConsume(message);

    public void OnAppleMessage(string message) => OnMessage(message);
}

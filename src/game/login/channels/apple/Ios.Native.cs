/*
 * Gives the overrides of the Ios adapter their targets: the void methods have empty bodies and the
 * getters return an empty text, so a sign-in or payment started here brings no callback.
 */
namespace managers.plat;

// The entry points of the native iOS plug-in. Anywhere else they do nothing.
public partial class Ios
{
    public static void AppleSetEngineObjectName(string name)
    {
    }

    public static void AppleSignIn()
    {
    }

    public static void AppleSignInWithApple()
    {
    }

    public static void AppleSignOut()
    {
    }

    /// <summary>
    /// With an empty id, IsSignedIn is false, so OnSignInDone drops the sign-in even if its status
    /// is success.
    /// </summary>
    public static string AppleGetOpenId() => "";

    public static string AppleGetAccessToken() => "";

    public static string AppleGetNickname() => "";

    public static void AppleSetData(string key, string value)
    {
    }

    public static void ApplePayTest()
    {
    }

    public static void AppleSubscriptionsTest()
    {
    }

    public static void ApplePay(string msg)
    {
    }

    public static void AppleConsumeTest()
    {
    }

    public static void AppleConsume(string msg)
    {
    }

    /// <summary>
    /// An empty text ends the loop in CheckPurchase at once.
    /// </summary>
    public static string AppleGetPurchaseData() => "";

    public static void AppleExit()
    {
    }

    public static void AppleOpenRealName()
    {
    }

    public static void AppleVerifyRealName()
    {
    }

    public static void AppleRevokeAccess()
    {
    }
}

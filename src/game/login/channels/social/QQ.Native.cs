namespace managers.plat;

// The entry points of the native iOS plug-in. Anywhere else they do nothing.
public partial class QQ
{
    public static void QQSetEngineObjectName(string name)
    {
    }

    public static void QQSignIn()
    {
    }

    public static void QQSignOut()
    {
    }

    public static string QQGetOpenId() => "";

    public static string QQGetAccessToken() => "";

    public static string QQGetNickname() => "";

    public static bool QQAppInstalled() => false;

    public static void QQExit()
    {
    }

    public static void QQOpenRealName()
    {
    }

    public static void QQVerifyRealName()
    {
    }

    public static string QQGetAccountInfo() => "";
}

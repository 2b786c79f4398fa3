namespace managers.plat;

// The entry points of the native iOS plug-in. Anywhere else they do nothing.
public partial class WeiXin
{
    public static void WXSetEngineObjectName(string name)
    {
    }

    public static void WXSignIn()
    {
    }

    public static void WXSignOut()
    {
    }

    public static string WXGetOpenId() => "";

    public static string WXGetAccessToken() => "";

    public static string WXGetNickname() => "";

    public static bool WXAppInstalled() => false;
}

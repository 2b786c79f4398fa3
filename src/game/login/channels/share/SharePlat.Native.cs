/*
 * Holds empty static methods for sharing a link or a picture file, named by the application they
 * go through and the target. They return nothing, so a caller cannot tell from the call whether
 * anything was shared.
 */
namespace managers.plat;

// The entry points of the native iOS plug-in. Anywhere else they do nothing.
public partial class SharePlat
{
    public static void QQShareLinkURLToQQ(string appUrl, string quote, string desc)
    {
    }

    public static void QQShareLinkURLToQZone(string appUrl, string quote, string desc)
    {
    }

    public static void QQShareImageToQQ(string path, string quote, string desc)
    {
    }

    public static void QQShareImageToQZone(string path, string quote, string desc)
    {
    }

    /// <summary>
    /// The four WX methods take their arguments in the same order as their ISharePlat counterparts.
    /// As all three are strings, a swapped pair would still compile.
    /// </summary>
    public static void WXShareLinkURLToWX(string appUrl, string quote, string desc)
    {
    }

    public static void WXShareLinkURLToWXTimeLine(string appUrl, string quote, string desc)
    {
    }

    public static void WXShareImageToWX(string path, string quote, string desc)
    {
    }

    public static void WXShareImageToWXTimeLine(string path, string quote, string desc)
    {
    }

    /// <summary>
    /// ISharePlat has no method for the Facebook targets, so these cannot be reached through that
    /// interface.
    /// </summary>
    public static void FacebookShareLinkURLToMessenger(string appUrl, string quote, string desc)
    {
    }

    public static void FacebookShareImageToMessenger(string path, string quote, string desc)
    {
    }

    public static void FacebookShareLinkURLToFB(string appUrl, string quote, string desc)
    {
    }

    public static void FacebookShareImageToFB(string path, string quote, string desc)
    {
    }

    public static void ShareTest()
    {
    }
}

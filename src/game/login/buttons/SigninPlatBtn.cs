/*
 * Turns an existing node into the button of one plug-in: the constructor sets its icon and label
 * and subscribes the click, which hands the plug-in's name to the callback.
 */
namespace module.signin;

/// <summary>The button of one login or pay plug-in.</summary>
public sealed class SigninPlatBtn
{
    public string platPlugin;
    public Action<string> callback;

    private const string Sheet = "支付图标";

    /// <param name="type">Both kinds of button look and act alike.</param>
    public SigninPlatBtn(Node obj, string platPlugin, Action<string> action, PlatBtnsGroup.PlatType type)
    {
        this.platPlugin = platPlugin;
        callback = action;

        AABUtils.ShowRes(obj.Require<Image>(), Sheet, GetPlatSpriteRes(platPlugin), true);
        obj.Find("txt")?.Get<Label>()?.Text = C.c(platPlugin);
        obj.Require<Button>().Clicked += ClickHandler;
    }

    /// <summary>
    /// Sign-in and pay names can share an icon: WX_SIGN and WX_PAY both give "微信". A name without a
    /// case here gives "0".
    /// </summary>
    public static string GetPlatSpriteRes(string? platPlugin) => platPlugin switch
    {
        null => "",
        PlatPlugins.QQ_SIGN => "QQ",
        PlatPlugins.WX_SIGN or PayPlugins.WX_PAY => "微信",
        PayPlugins.ALIPAY => "支付宝",
        PlatPlugins.APPLE_SIGN => "苹果",
        PlatPlugins.GAMECENTER_SIGN => "gamecenter",
        _ => "0",
    };

    public void ClickHandler() => callback(platPlugin);
}

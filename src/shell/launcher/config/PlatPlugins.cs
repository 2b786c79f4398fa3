namespace aot.launcher;

/// <summary>The names of the ways to sign in, and the channel adapter that serves each way to sign in or pay.</summary>
public static class PlatPlugins
{
    public const string DORV_SIGN = "官方登录";
    public const string SELF_SIGN = "自有服登录";
    public const string WX_SIGN = "微信登录";
    public const string QQ_SIGN = "QQ登录";
    public const string YYB_WX_SIGN = "应用宝微信登录";
    public const string YYB_QQ_SIGN = "应用宝QQ登录";
    public const string GOOGLE_SIGN = "谷歌";
    public const string FACEBOOK_SIGN = "facebook";
    public const string APPLE_SIGN = "苹果";
    public const string GAMECENTER_SIGN = "苹果游戏中心";
    public const string GUEST_SIGN = "游客";
    public const string TIVO808_SIGN = "tivo808";
    public const string HUAWEI_SIGN = "华为";

    public static readonly OrderedDictionary<string, string[]> platType = new()
    {
        ["WeiXin"] = [WX_SIGN, PayPlugins.WX_PAY],
        ["QQ"] = [QQ_SIGN],
        ["Yyb"] = [YYB_WX_SIGN, YYB_QQ_SIGN],
        ["GooglePlat"] = [GOOGLE_SIGN, PayPlugins.GOOGLE_PLAY],
        ["Facebook"] = [FACEBOOK_SIGN],
        ["Ios"] = [APPLE_SIGN, GAMECENTER_SIGN, PayPlugins.APPLE_PLAY],
        ["Guest"] = [GUEST_SIGN],
        ["Tivo808"] = [TIVO808_SIGN],
        ["Huawei"] = [HUAWEI_SIGN],
        ["Self"] = [SELF_SIGN],
        ["Dorv"] = [DORV_SIGN],
        ["Alipay"] = [PayPlugins.ALIPAY],
    };

    /// <summary>The key of the first adapter that serves a plug-in, if any does.</summary>
    public static string? GetTypeByPlugin(string plugin) =>
        platType.FirstOrDefault(adapter => adapter.Value.Contains(plugin)).Key;
}

namespace aot.launcher;

/// <summary>The names of the ways to pay.</summary>
public static class PayPlugins
{
    public const string APPLE_PLAY = "苹果";
    public const string GOOGLE_PLAY = "谷歌";
    public const string WX_PAY = "微信支付";
    public const string ALIPAY = "支付宝";
}

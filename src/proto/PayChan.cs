namespace Messages;

/// <summary>
/// The way an order is paid, as a purchase's request and its notice carry it (<c>payChan</c>) and as a peer server
/// knows it: the server answers an order of <see cref="WeChatScanned"/> with a code that another device scans, and any
/// other with the order for the device's own payment.
/// </summary>
public static class PayChan
{
    /// <summary>The platform's own way, where no other is known.</summary>
    public const int Platform = 0;

    public const int WeChat = 1;
    public const int Alipay = 2;
    public const int Huawei = 3;
    public const int Honor = 4;
    public const int Xiaomi = 5;
    public const int Oppo = 6;
    public const int Vivo = 7;
    public const int AppStore = 10;

    /// <summary>WeChat where its app is not installed: the order's code is scanned with another device.</summary>
    public const int WeChatScanned = 101;
}

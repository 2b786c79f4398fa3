using aot.framework;
using aot.launcher;
using managers;
using managers.plat;

namespace Lanfan.Desktop;

/// <summary>The stand-in for one helper class and its instance. It moves no money and leaves the machine for nothing.</summary>
/// <param name="receiver">The node of its adapter.</param>
internal sealed class TestChannel(string receiver) : IChannelObject
{
    /// <summary>What the purchase data of a test payment begins with. The order follows.</summary>
    private const string TestPayment = "test:";

    private const int Failed = 1;

    private bool isSignedIn;

    /// <summary>Each data folder has one account with each channel, which others cannot guess.</summary>
    private string OpenId => $"test-{receiver}-{ObjectUtils.MD5(receiver + Settings.Secret("channelAccount"))}";

    /// <summary>Each purchase is kept, also over a restart, until it has been consumed; none replaces another.</summary>
    private string PurchaseKey => "purchase" + receiver;

    /// <summary>The purchase that the game was last handed, which a consume without a name takes.</summary>
    private string current = "";

    /// <summary>The purchase of the payment that has just been answered, which the game is handed first.</summary>
    private string justPaid = "";

    private List<string> Purchases
    {
        get => KeptPurchases.Read(PurchaseKey);
        set => KeptPurchases.Write(PurchaseKey, value);
    }

    public object? Call(string methodName, params object?[] args) => methodName switch
    {
        "getInstance" => this,
        "IsAppInstalled" => ChannelSettings.Current.AppsInstalled,

        // It has no form of its own, so the game shows its.
        "OpenRealName" => false,
        "GetChannelId" => receiver,
        "GetOpenId" or "GetAccountInfo" => isSignedIn ? OpenId : "",
        "GetAccessToken" => isSignedIn ? "test-token" : "",
        "GetNickname" => isSignedIn ? $"{receiver}测试账号" : "",
        "GetOrderNo" => current.Length > 0 ? ObjectUtils.MD5(current) : "",
        "GetPurchaseData" => HandOut(),
        "GetCachedPurchaseData" => Purchases.FirstOrDefault() ?? "",
        _ => Act(methodName, args),
    };

    public void Set(string fieldName, object? value) => throw new ChannelException($"There is no field {fieldName}.");

    public override string ToString() => $"the stand-in for {receiver}";

    /// <summary>Without the server's real-name check everybody is an adult; with it, whoever the game's form says.</summary>
    private static int AdultState() =>
        ProxiesAot.version.versionData.immatsw.realname_prompt == 0 ? ChannelStatus.Adult : Proxies.plat.adult;

    private object? Act(string methodName, object?[] args)
    {
        var cancels = ChannelSettings.Current.Cancels;
        var status = cancels ? Failed : ChannelStatus.Success;
        switch (methodName)
        {
            case "InitSdk" or "Start" or "SetRoleData":
                break;
            case "SignIn":
                isSignedIn = !cancels;
                Answer("OnSignIn", status);
                break;
            case "SignOut":
                isSignedIn = false;
                Answer("OnSignOut", ChannelStatus.Success);
                break;
            case "Exit":
                Answer("OnExit", status);
                break;
            case "VerifyRealName":
                // The game takes a new account into use only after it has asked.
                Stage.Current.Post(() => Answer("OnRealName", AdultState()));
                break;
            case "Pay":
                Pay(cancels ? "" : TestPayment + args[0]);
                break;
            case "Consume":
                Consume(args is [string { Length: > 0 } named, ..] ? named : current);
                break;
            case ['S', 'h', 'a', 'r', 'e', ..]:
                Answer("OnShareCallback", cancels ? ChannelStatus.ShareCanceled : ChannelStatus.Success);
                break;
            default:
                throw new ChannelException($"There is no method {methodName}.");
        }

        return null;
    }

    /// <summary>A payment that goes through answers with its purchase, as a store's answer carries its token.</summary>
    private void Pay(string purchase)
    {
        if (purchase.Length == 0)
        {
            Answer("OnPay", Failed);
            return;
        }

        Purchases = [.. Purchases, purchase];
        justPaid = purchase;
        Answer("OnPay", ChannelStatus.Success, purchase);
    }

    /// <summary>
    /// The purchase just paid, and otherwise the kept ones in turn, so that one which the server never takes keeps
    /// none of the others back.
    /// </summary>
    private string HandOut()
    {
        var purchases = Purchases;
        var paid = justPaid;
        justPaid = "";
        if (paid.Length > 0 && purchases.Contains(paid))
            return current = paid;

        if (purchases.Count == 0)
            return current = "";

        current = purchases[0];
        Purchases = [.. purchases[1..], current];
        return current;
    }

    private void Consume(string purchase)
    {
        var purchases = Purchases;
        if (purchase.Length == 0 || !purchases.Remove(purchase))
        {
            Answer("OnConsume", Failed);
            return;
        }

        Purchases = purchases;
        if (current == purchase)
            current = "";

        Answer("OnConsume", ChannelStatus.Success, purchase);
    }

    private void Answer(string callback, int status, string message = "") =>
        Channels.Send(receiver, callback, JsonRecord.Write(new SharedInfo { status = status, message = message }));
}

using System.Text.Json;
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

    /// <summary>The oldest purchase that has not been consumed, which the game is to report first.</summary>
    private string Purchase => Purchases.FirstOrDefault() ?? "";

    private List<string> Purchases
    {
        get => Preferences.Get(PurchaseKey) is { Length: > 0 } kept
            ? JsonSerializer.Deserialize<List<string>>(kept) ?? []
            : [];
        set
        {
            if (value.Count > 0)
                Preferences.Set(PurchaseKey, JsonSerializer.Serialize(value));
            else
                Preferences.Remove(PurchaseKey);
        }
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
        "GetOrderNo" => Purchase.Length > 0 ? ObjectUtils.MD5(Purchase) : "",
        "GetPurchaseData" or "GetCachedPurchaseData" => Purchase,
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
                if (!cancels)
                    Purchases = [.. Purchases, TestPayment + args[0]];

                Answer("OnPay", status);
                break;
            case "Consume":
                Consume();
                break;
            case ['S', 'h', 'a', 'r', 'e', ..]:
                Answer("OnShareCallback", cancels ? ChannelStatus.ShareCanceled : ChannelStatus.Success);
                break;
            default:
                throw new ChannelException($"There is no method {methodName}.");
        }

        return null;
    }

    /// <summary>Consumes the purchase that the game has just reported, which is the oldest.</summary>
    private void Consume()
    {
        var purchases = Purchases;
        if (purchases.Count == 0)
        {
            Answer("OnConsume", Failed);
            return;
        }

        Answer("OnConsume", ChannelStatus.Success, purchases[0]);
        Purchases = purchases[1..];
    }

    private void Answer(string callback, int status, string message = "") =>
        Channels.Send(receiver, callback, JsonRecord.Write(new SharedInfo { status = status, message = message }));
}

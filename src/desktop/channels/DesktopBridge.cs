using managers.plat;

namespace Lanfan.Desktop;

/// <summary>
/// Stands in for the channels' kits, which exist on phones only. It signs in test accounts and makes test payments,
/// so that every adapter can be played on the desktop.
/// </summary>
public sealed class DesktopBridge : IChannelBridge
{
    /// <summary>The node to which each helper class sends its callbacks.</summary>
    private static readonly Dictionary<string, string> Receivers = new()
    {
        ["MainActivity"] = "",
        ["SelfHelpers"] = "Self",
        ["HuaweiHelpers"] = "Huawei",
        ["HonorHelpers"] = "Honor",
        ["OppoHelpers"] = "Oppo",
        ["VivoHelpers"] = "Vivo",
        ["XiaomiHelpers"] = "Xiaomi",
        ["DorvHelpers"] = "Tivo808",
        ["AlipayHelpers"] = "Alipay",
        ["QQHelpers"] = "QQ",
        ["WXHelpers"] = "WeiXin",
        ["ShareHelpers"] = "SharePlat",
    };

    private readonly Dictionary<string, TestChannel> channels = [];

    public IChannelObject FindClass(string className)
    {
        if (channels.TryGetValue(className, out var channel))
            return channel;

        if (!className.StartsWith(Channels.Package, StringComparison.Ordinal)
            || !Receivers.TryGetValue(className[Channels.Package.Length..], out var receiver))
        {
            throw new ChannelException($"The desktop has no class \"{className}\".");
        }

        return channels[className] = new TestChannel(receiver);
    }
}

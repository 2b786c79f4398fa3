namespace aot.framework;

/// <summary>
/// Tells how the machine is connected. Give the address that is to be reached: a server on this machine needs no network.
/// </summary>
public static class NetUtils
{
    public static bool isConnectNet(string? url = null) => Platform.ReachabilityOf(url) != Reachability.None;

    /// <summary>Whether the way is Wi-Fi or a cable rather than mobile data.</summary>
    public static bool isWIFI(string? url = null) => Platform.ReachabilityOf(url) == Reachability.LocalArea;
}

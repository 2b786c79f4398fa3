using System.Net.NetworkInformation;

namespace Lanfan.Engine;

/// <summary>How the machine reaches a network.</summary>
public enum Reachability
{
    None,
    Mobile,
    LocalArea,
}

/// <summary>What the game asks of the machine: its folders, its network and its browser.</summary>
public static class Platform
{
    /// <inheritdoc cref="IHost.DataFolder"/>
    public static string DataFolder => Stage.Current.Host.DataFolder;

    /// <inheritdoc cref="IHost.ContentFolder"/>
    public static string ContentFolder => Stage.Current.Host.ContentFolder;

    /// <inheritdoc cref="IHost.ScreenSize"/>
    public static Vector2 ScreenSize => Stage.Current.Host.ScreenSize;

    /// <summary>How an address can be reached. This machine itself always can, also with no network at all.</summary>
    public static Reachability ReachabilityOf(string? url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.IsLoopback)
            return Reachability.LocalArea;

        var links = NetworkInterface.GetAllNetworkInterfaces()
            .Where(link => link.OperationalStatus is OperationalStatus.Up or OperationalStatus.Unknown)
            .Select(link => link.NetworkInterfaceType)
            .Where(type => type != NetworkInterfaceType.Loopback)
            .ToList();
        if (links.Count == 0)
            return Reachability.None;

        return links.All(type => type is NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2)
            ? Reachability.Mobile
            : Reachability.LocalArea;
    }

    /// <summary>Shows a web page in the browser. Any other kind of address could start a program, and is refused.</summary>
    public static bool OpenLink(string? url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
        {
            Stage.Current.Host.OpenInBrowser(address);
            return true;
        }

        Log.Notice($"Only web pages are opened, not \"{url}\".");
        return false;
    }
}

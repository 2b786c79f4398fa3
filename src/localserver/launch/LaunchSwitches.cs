namespace Lanfan.LocalServer;

/// <summary>What a test can change about the services that a client meets while it starts.</summary>
public sealed class LaunchSwitches
{
    /// <summary>The latest version that the server list names, in place of the real one.</summary>
    public string? LatestVersion { get; set; }

    /// <summary>The status of the server list while there is no maintenance.</summary>
    public int Status { get; set; }

    /// <summary>A folder with a hash list and data files, published in place of the content's own.</summary>
    public string? PublishedData { get; set; }
}

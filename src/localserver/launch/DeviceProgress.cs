namespace Lanfan.LocalServer;

/// <summary>The milestones that one installation has reported, kept by its device id.</summary>
public sealed class DeviceProgress
{
    public string Platform { get; set; } = "";

    public string Channel { get; set; } = "";

    /// <summary>When each milestone was first reached.</summary>
    public Dictionary<int, DateTimeOffset> Reached { get; set; } = [];
}

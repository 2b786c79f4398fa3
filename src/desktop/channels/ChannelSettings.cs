namespace Lanfan.Desktop;

/// <summary>The section "channels" of the settings: how the stand-ins for the channels answer.</summary>
public sealed class ChannelSettings
{
    public const string SectionName = "channels";

    /// <summary>Acts as a player who backs out of every sign-in, payment, share and exit.</summary>
    public bool Cancels { get; set; }

    /// <summary>Whether the social and payment applications count as installed.</summary>
    public bool AppsInstalled { get; set; } = true;

    public static ChannelSettings Current => Settings.Section<ChannelSettings>(SectionName);
}

namespace managers.plat;

/// <summary>
/// The host's side of the channels: helper classes, known by name, that wrap each channel's kit. They answer on a
/// later frame, through <see cref="Channels.Send"/>.
/// </summary>
public interface IChannelBridge
{
    /// <exception cref="ChannelException">The host has no such class.</exception>
    IChannelObject FindClass(string className);
}

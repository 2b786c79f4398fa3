namespace managers.plat;

/// <summary>A call to the host's side of a channel has failed.</summary>
public sealed class ChannelException(string message) : Exception(message);

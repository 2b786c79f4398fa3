namespace Lanfan.LocalServer;

/// <summary>
/// The gateway's connections and their frames, counted. When the clients count the same, nothing is on its way.
/// </summary>
/// <param name="Received">The frames that have been dealt with, so that their replies count as sent.</param>
/// <param name="IsClosing">A connection has been ended, but its client has not followed yet.</param>
public readonly record struct Traffic(int Connections, long Received, long Sent, bool IsClosing);

namespace aot.service;

/// <summary>A change in the state of a socket, raised on the shared connection.</summary>
public sealed class SocketEvent(string type) : Event(type)
{
    public const string CONNECTED = "connected";
    public const string CONNECT_ERROR = "connectError";

    /// <summary>The socket has closed more than ten minutes after its last frame was written.</summary>
    public const string KICKED = "kicked";

    /// <summary>The socket has closed while in use. It does not connect again by itself.</summary>
    public const string TO_RE_CONNECT = "reconnect";

    /// <summary>Never raised by a socket.</summary>
    public const string RE_CONNECTED = "Rereconnected";
}

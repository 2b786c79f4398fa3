using Google.Protobuf;

namespace aot.service;

/// <summary>One session with a game server, as the shared connection uses it.</summary>
public interface ISocketService
{
    /// <summary>Puts a stopped session back in play.</summary>
    void Start();

    /// <summary>Prepares the session, in play but not connected.</summary>
    /// <param name="node">The session's own node, which it destroys when it is closed.</param>
    /// <param name="dispatcher">Where it raises its events.</param>
    /// <param name="fetchDone">Run when a reply or an expiry leaves no request waiting.</param>
    void Init(string name, string url, string roleid, Node node, EventDispatcher dispatcher, Action? fetchDone);

    /// <summary>Takes the session out of play. It stays open, and its heartbeat goes on.</summary>
    void Stop();

    /// <summary>One of the names in <see cref="ConnectionType"/>.</summary>
    string name { get; set; }

    /// <summary>Whether the session is in use.</summary>
    bool isPlay { get; set; }

    /// <summary>Ends the session for good.</summary>
    void Close();

    /// <summary>
    /// Sends a request. Its callback is dropped unheard if the socket closes or the reply takes too long.
    /// </summary>
    void Fetch(string cmd, Action<RecvEvent>? action, IMessage msg);

    /// <summary>Sends a one-way message.</summary>
    void Send(string cmd, IMessage msg);

    /// <summary>Starts connecting, unless an attempt is under way.</summary>
    void Connect();

    /// <summary>Gives up the present connection or attempt, so that <see cref="Connect"/> starts afresh.</summary>
    void Clear();
}

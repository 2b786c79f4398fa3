using Google.Protobuf;

namespace aot.service;

/// <summary>
/// The one object through which the client talks to the game server. It keeps the named sockets and picks the one that
/// requests go to. Their state changes, and all messages that no request waits for, are dispatched on it.
/// </summary>
public sealed class Connection<T>(Action fetchBegin, Action fetchDone) : EventDispatcher
    where T : ISocketService, new()
{
    private const string UrlFormat = "ws://{0}:{1}/server_ws/up";
    private const int ExpectedSockets = 5;

    private readonly Node node = new("Connection") { SurvivesSceneLoads = true };
    private Dictionary<string, ISocketService> socketList = new(ExpectedSockets);

    /// <summary>
    /// Makes a socket the only one in play, without connecting it. One that exists under this name keeps its address
    /// and role id. Of the others, the main one stays open and the rest are closed.
    /// </summary>
    public ISocketService AddSocket(string host, int port, string roleid, string type)
    {
        if (socketList.TryGetValue(type, out var socket))
        {
            Log.Info("Get socket:" + type);
        }
        else
        {
            Log.Info("create socket:" + type);
            socketList[type] = socket = CreateSocket(type, string.Format(UrlFormat, host, port), roleid);
        }

        socket.Start();

        var others = socketList.Values.Where(other => other != socket).ToList();
        others.ForEach(other => other.Stop());
        foreach (var other in others.Where(other => other.name != ConnectionType.main))
            RemoveSocket(other);

        return socket;
    }

    public void RemoveSocket(ISocketService ss)
    {
        socketList.Remove(ss.name);
        ss.Close();
    }

    public ISocketService? GetSocketByType(string type) => socketList.GetValueOrDefault(type);

    /// <summary>The socket that requests go to: the first in play, or else the main one.</summary>
    public ISocketService? GetSocket() =>
        socketList.Values.FirstOrDefault(socket => socket.isPlay) ?? GetSocketByType(ConnectionType.main);

    /// <summary>
    /// Sends a request, whose reply comes on a later frame or never. Without a socket, nothing happens.
    /// </summary>
    /// <param name="needWait">Shows the wait indicator until no request is waiting any more.</param>
    public void Fetch(string cmd, Action<RecvEvent>? action, IMessage msg, bool needWait)
    {
        if (GetSocket() is not { } socket)
            return;

        socket.Fetch(cmd, action, msg);
        if (needWait)
            fetchBegin();
    }

    /// <summary>Sends a one-way message. A reply to it arrives as a push.</summary>
    public void Send(string cmd, IMessage msg) => GetSocket()?.Send(cmd, msg);

    /// <summary>Sends a one-way message through the socket of a name.</summary>
    public void Send(string cmd, IMessage msg, string type) => GetSocketByType(type)?.Send(cmd, msg);

    /// <summary>Closes and forgets every socket. The listeners stay.</summary>
    public void ClearAll()
    {
        foreach (var socket in socketList.Values)
            socket.Close();

        socketList = new(ExpectedSockets);
        Log.Info("Connection Clear All");
    }

    private T CreateSocket(string name, string url, string roleid)
    {
        var socket = new T();
        socket.Init(name, url, roleid, new Node(name + "Scoket", node), this, fetchDone);
        return socket;
    }
}

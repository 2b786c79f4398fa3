using Google.Protobuf;

namespace aot.service;

/// <summary>
/// One WebSocket session with the game server: writes requests, matches replies to their callbacks by call id, and
/// raises everything else as events. Requests made while it is not open are kept.
/// </summary>
public class SocketServiceU : ISocketService
{
    /// <summary>What the id counters are set to when they wrap.</summary>
    public const ushort CIDMIN = 1;

    /// <summary>A close after this long without a written frame counts as being kicked.</summary>
    private const long KickedAfterMilliseconds = 600_000;

    private const int ExpectedCallbacks = 20;
    private const int SubNames = 100;

    /// <summary>The process clock when the last frame was written.</summary>
    public long lastMsgTime;

    /// <summary>The seconds that a callback waits for its reply.</summary>
    public float ackExpirationTime = 180;

    private readonly BinaryCodec codec = new();
    private readonly Lock eventQueueLock = new();
    private readonly Queue<RecvEvent> eventQueue = new();
    private readonly List<CallBackItem> callBackList = new(ExpectedCallbacks);
    private List<Packet> sendBuffer = [];
    private WebSocketClient ws = null!;
    private EventDispatcher dispatcher = null!;
    private Node node = null!;
    private NodeEventObject nodeEvents = null!;
    private PingpongU? pingpong;
    private Action? fetchDone;
    private string url = "";
    private string roleid = "";

    /// <summary>Tells this session's log lines from those of an earlier one with the same name.</summary>
    private string subName = "";

    private volatile bool wsConnected;
    private bool connecting;
    private ushort cid;
    private ushort pid;

    public virtual string name { get; set; } = "";

    public virtual bool isPlay { get; set; }

    public bool IsConnected => wsConnected;

    public virtual void Start()
    {
        if (isPlay)
            return;

        pingpong?.Start();
        isPlay = true;
    }

    public virtual void Init(
        string name, string url, string roleid, Node node, EventDispatcher dispatcher, Action? fetchDone)
    {
        this.dispatcher = dispatcher;
        this.name = name;
        this.node = node;
        this.url = url;
        this.fetchDone = fetchDone;
        this.roleid = roleid;
        subName = name + Random.Shared.Next(SubNames);

        ws = new WebSocketClient(url);
        ws.Opened += OnOpen;
        ws.Received += OnMessage;
        ws.Failed += OnError;
        ws.Closed += OnClose;

        nodeEvents = node.Add<NodeEventObject>();
        nodeEvents.AddEventListener(NodeEvent.FRAME_UPDATE, OnFrame);
        pingpong = new PingpongU(node, this);
        isPlay = true;
    }

    public virtual void Stop() => isPlay = false;

    public virtual void Close()
    {
        isPlay = false;
        pingpong?.Clear();
        pingpong = null;
        node.Destroy();
        Log.Info(subName + ":Socket Destory");
        ws.Close();
    }

    public virtual void Fetch(string cmd, Action<RecvEvent>? action, IMessage msg)
    {
        var callId = IncCID();
        callBackList.Add(new CallBackItem(cmd, callId, action));
        SendPacket(new Packet(cmd, msg, callId, roleid, Packet.Mode.FETCH));
    }

    public virtual void Send(string cmd, IMessage msg) => SendPacket(new Packet(cmd, msg, 0, roleid, Packet.Mode.INFO));

    public virtual void Connect()
    {
        if (connecting)
            return;

        connecting = true;
        Log.Info(subName + ":connecting.." + url);
        ws.Connect();
    }

    public virtual void Clear()
    {
        connecting = false;
        ws.Close();
    }

    public void DispathEvent(Event evt) => dispatcher.DispatchEvent(evt);

    public ushort IncCID() => Next(ref cid);

    public ushort IncPID() => Next(ref pid);

    private static ushort Next(ref ushort counter)
    {
        if (counter == ushort.MaxValue)
            counter = CIDMIN;

        return ++counter;
    }

    /// <summary>What two packets share when they ask for the same thing.</summary>
    private static string GetSpecial(Packet packet) => packet.cmd + packet.msg;

    private void SendPacket(Packet packet)
    {
        sendBuffer.Add(packet);
        Emit();
    }

    private void Emit()
    {
        if (!wsConnected)
            return;

        foreach (var packet in sendBuffer)
        {
            packet.pid = IncPID();
            if (Luancher.useLogShow)
                Log.Info($"{subName} send: {packet.cmd} cid:{packet.cid}");

            if (codec.PackMsg(packet) is { } frame)
                ws.Send(frame);

            lastMsgTime = XTimer.GetTimer();
        }

        sendBuffer.Clear();
    }

    /// <summary>
    /// What was kept while the socket was closed leaves with the next packet, without its duplicates.
    /// </summary>
    private void OnOpen()
    {
        Log.Info(subName + ":连接成功");
        sendBuffer = [.. sendBuffer.DistinctBy(GetSpecial)];
        wsConnected = true;
        connecting = false;
        DispathEvent(new SocketEvent(SocketEvent.CONNECTED));
    }

    private void OnMessage(byte[] bytes)
    {
        RecvEvent msg;
        try
        {
            msg = codec.UnpackMsg(bytes);
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            Log.Notice($"{subName}: a frame of {bytes.Length} bytes was dropped. {error.Message}");
            return;
        }

        msg.socketName = name;
        if (Luancher.useLogShow)
            Log.Info($"{subName} recv: {msg.cmd} cid:{msg.cid} status:{msg.status}");

        lock (eventQueueLock)
            eventQueue.Enqueue(msg);
    }

    private void OnError(string error)
    {
        Log.Info(subName + ":socketError " + error);
        connecting = false;
        DispathEvent(new SocketEvent(SocketEvent.CONNECT_ERROR));
    }

    private void OnClose(string reason)
    {
        wsConnected = false;
        connecting = false;
        callBackList.Clear();
        Log.Info(subName + ":socket关闭 " + reason);
        if (XTimer.GetTimer() - lastMsgTime > KickedAfterMilliseconds)
            DispathEvent(new SocketEvent(SocketEvent.KICKED));

        TryReConnect();
    }

    private void TryReConnect()
    {
        if (connecting || !isPlay)
            return;

        Log.Info(subName + ":ReConnecting.." + url);
        DispathEvent(new SocketEvent(SocketEvent.TO_RE_CONNECT));
    }

    /// <summary>
    /// A callback or listener that fails ends this frame's work; the rest of the queue follows in the next.
    /// </summary>
    private void OnFrame(Event e)
    {
        lock (eventQueueLock)
        {
            while (eventQueue.TryDequeue(out var msg))
                DispathAck(msg);
        }

        if (callBackList is [var oldest, ..] && (Time.UtcNow - oldest.time).TotalSeconds >= ackExpirationTime)
        {
            callBackList.RemoveAt(0);
            TellIfDone();
        }
    }

    private void DispathAck(RecvEvent msg)
    {
        if (callBackList.Find(item => item.cid == msg.cid) is { } waiting)
            InvokeAck(waiting, msg);
        else
            DispathEvent(msg);
    }

    private void InvokeAck(CallBackItem waiting, RecvEvent msg)
    {
        callBackList.Remove(waiting);
        waiting.Invoke(msg);

        // Only now, so that a callback which sends the next request keeps the wait indicator up.
        TellIfDone();
    }

    private void TellIfDone()
    {
        if (callBackList.Count == 0)
            fetchDone?.Invoke();
    }
}

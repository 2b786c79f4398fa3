using Messages;

namespace aot.service;

/// <summary>The heartbeat of a session, which runs from its creation, whether or not the socket is open.</summary>
public sealed class PingpongU
{
    /// <summary>The period in seconds.</summary>
    public const ushort PULSE = 15;

    private ISocketService? socket;
    private XTimer? timer;

    public PingpongU(Node node, ISocketService socket)
    {
        this.socket = socket;
        timer = new XTimer(node, PULSE * 1000, OnTimer);
        timer.Start();
    }

    public void OnTimer() => socket?.Send(CMD.HeartBeat, new Messages.Up.HeartBeat());

    /// <summary>Starts the period again.</summary>
    public void Start() => timer?.Start();

    public void Stop() => timer?.Stop();

    /// <summary>Stops for good.</summary>
    public void Clear()
    {
        Stop();
        timer = null;
        socket = null;
    }
}

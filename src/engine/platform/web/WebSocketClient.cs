using System.Text;

namespace Lanfan.Engine;

/// <summary>
/// A WebSocket to one address that can be connected again after it has closed. No call blocks, and every event is
/// raised on the game's thread at the start of a later frame. Each connection ends with exactly one
/// <see cref="Closed"/>, which comes before any event of the next connection.
/// </summary>
public sealed class WebSocketClient(string url)
{
    private WebSocketLink? link;

    public event Action? Opened;

    /// <summary>A whole message; a text message comes as its UTF-8 bytes.</summary>
    public event Action<byte[]>? Received;

    /// <summary>The connection could not be made, or broke. <see cref="Closed"/> follows.</summary>
    public event Action<string>? Failed;

    /// <summary>The connection is over, for the reason given.</summary>
    public event Action<string>? Closed;

    public string Url => url;

    public bool IsOpen { get; private set; }

    /// <summary>Starts connecting, unless the socket is open or connecting already.</summary>
    public void Connect()
    {
        if (link is not null)
            return;

        link = new WebSocketLink(this);
        link.Start();
    }

    /// <summary>Sends a binary message after those sent before. While the socket is not open it is dropped.</summary>
    public void Send(byte[] message) => Send(message, isText: false);

    /// <summary>Sends a text message, as <see cref="Send(byte[])"/> does.</summary>
    public void Send(string message) => Send(Encoding.UTF8.GetBytes(message), isText: true);

    /// <summary>Closes once what was sent has left, or gives up connecting. Nothing more is received.</summary>
    public void Close()
    {
        if (link is null)
            return;

        link.Close(flush: IsOpen);
        (link, IsOpen) = (null, false);
        Stage.Current.Post(() => Closed?.Invoke("closed by the client"));
    }

    internal void OnOpened(WebSocketLink source)
    {
        if (source != link)
            return;

        IsOpen = true;
        Opened?.Invoke();
    }

    internal void OnReceived(WebSocketLink source, byte[] message)
    {
        if (source == link)
            Received?.Invoke(message);
    }

    internal void OnEnded(WebSocketLink source, string reason, bool isFailure)
    {
        if (source != link)
            return;

        (link, IsOpen) = (null, false);
        if (isFailure)
            Log.Guard(Failed, reason);

        Closed?.Invoke(reason);
    }

    private void Send(byte[] message, bool isText)
    {
        if (IsOpen)
            link?.Send(message, isText);
    }
}

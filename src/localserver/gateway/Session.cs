using System.Net.WebSockets;
using System.Threading.Channels;

namespace Lanfan.LocalServer;

/// <summary>
/// One client's WebSocket: reads whole messages, and writes frames in order without making anyone wait.
/// </summary>
internal sealed class Session
{
    private const int LargestRequest = 1 << 20;
    private const int ChunkSize = 4 << 10;

    /// <summary>A client that lets this many frames pile up has stopped reading.</summary>
    private const int LongestBacklog = 10_000;

    private static readonly TimeSpan CloseTimeout = TimeSpan.FromSeconds(2);

    private readonly Channel<byte[]> outbox = Channel.CreateBounded<byte[]>(LongestBacklog);
    private readonly CancellationTokenSource abortion = new();
    private WebSocketCloseStatus closeStatus;

    /// <summary>The role that its first frame named, and that all others must name.</summary>
    public string? RoleId { get; set; }

    public long Received { get; set; }

    /// <summary>The commands without a handler that this connection has sent, each logged once.</summary>
    public HashSet<string> Unhandled { get; } = [];

    public long Sent { get; private set; }

    public bool IsClosed { get; private set; }

    public void Send(byte[] frame)
    {
        if (IsClosed)
            return;

        if (outbox.Writer.TryWrite(frame))
            Sent++;
        else
            Abort();
    }

    /// <summary>Closes in good order, after what has been sent.</summary>
    public void Close(WebSocketCloseStatus status)
    {
        if (IsClosed)
            return;

        (IsClosed, closeStatus) = (true, status);
        outbox.Writer.Complete();
        abortion.CancelAfter(CloseTimeout);
    }

    /// <summary>Breaks the connection off without a word, as a failing network does.</summary>
    public void Abort()
    {
        IsClosed = true;
        outbox.Writer.TryComplete();
        _ = abortion.CancelAsync();
    }

    /// <summary>
    /// Hands over each message until the connection ends, and reads the next once it has been taken. One that is too
    /// large is handed over as empty.
    /// </summary>
    public async Task ReadAll(WebSocket socket, Func<byte[], Task> receive)
    {
        var chunk = new byte[ChunkSize];
        using var message = new MemoryStream();
        try
        {
            while (await socket.ReceiveAsync(chunk, abortion.Token) is { CloseStatus: null } part)
            {
                message.Write(chunk, 0, part.Count);
                var isTooLarge = message.Length > LargestRequest;
                if (!part.EndOfMessage && !isTooLarge)
                    continue;

                await receive(isTooLarge ? [] : message.ToArray());
                message.SetLength(0);
            }
        }
        catch (Exception error) when (IsBrokenConnection(error))
        {
            socket.Abort();
        }
    }

    public async Task WriteAll(WebSocket socket)
    {
        try
        {
            await foreach (var frame in outbox.Reader.ReadAllAsync(abortion.Token))
                await socket.SendAsync(frame, WebSocketMessageType.Binary, endOfMessage: true, abortion.Token);

            abortion.Token.ThrowIfCancellationRequested();
            await socket.CloseOutputAsync(closeStatus, null, abortion.Token);
        }
        catch (Exception error) when (IsBrokenConnection(error))
        {
            socket.Abort();
        }
    }

    private static bool IsBrokenConnection(Exception error) =>
        error is WebSocketException or OperationCanceledException or IOException or ObjectDisposedException;
}

/*
 * Carries one connection from connecting to its end. Run connects, then WriteAll drains the outbox
 * while ReadAll receives, and the outcome goes to the client through OnEnded. Whatever the client
 * is told is posted to the stage, so its handlers stay off the pool threads. One cancellation
 * source serves the whole life: it limits connecting, is lifted once connected, and later bounds
 * or aborts the closing.
 */
using System.Net.WebSockets;
using System.Threading.Channels;

namespace Lanfan.Engine;

/// <summary>One connection of a <see cref="WebSocketClient"/>, read and written on the thread pool.</summary>
internal sealed class WebSocketLink(WebSocketClient client)
{
    private const int LargestMessage = 32 << 20;
    private const int ChunkSize = 16 << 10;

    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan CloseTimeout = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Taken from the current stage at construction, because the tasks later run on pool threads;
    /// create the link while its stage is current.
    /// </summary>
    private readonly Stage stage = Stage.Current;
    private readonly BackgroundWork work = Stage.Current.Get<BackgroundWork>();
    private readonly WebSocketTraffic traffic = Stage.Current.Get<WebSocketTraffic>();
    private readonly CancellationTokenSource cancellation = new(ConnectTimeout, Time.Provider);
    private readonly Channel<Outgoing> outbox = Channel.CreateUnbounded<Outgoing>();
    private long sent;
    private long received;

    public long Sent => Interlocked.Read(ref sent);

    public long Received => Interlocked.Read(ref received);

    public void Start()
    {
        var connecting = work.Begin();
        _ = Task.Run(() => Run(connecting));
    }

    public void Send(byte[] message, bool isText)
    {
        var outgoing = new Outgoing(message, isText, work.Begin());
        // The write is refused once the outbox is completed. The writer will never see this
        // message, so its ticket is released here.
        if (!outbox.Writer.TryWrite(outgoing))
            outgoing.Ticket.Dispose();
    }

    public void Close(bool flush)
    {
        traffic.Remove(this);
        outbox.Writer.TryComplete();
        // A flush leaves the writer two seconds for queued messages and the close frame; otherwise
        // a pending connect is cancelled at once.
        if (flush)
            cancellation.CancelAfter(CloseTimeout);
        else
            cancellation.Cancel();
    }

    private async Task Run(IDisposable connecting)
    {
        using var socket = new ClientWebSocket();
        using var untilShutdown = traffic.Stopping.Register(cancellation.Cancel);
        try
        {
            socket.Options.Proxy = new LoopbackDirectProxy();
            await socket.ConnectAsync(new Uri(client.Url), cancellation.Token);
            // Lifts the 15-second connect limit, which would otherwise cut off the open
            // connection.
            cancellation.CancelAfter(Timeout.InfiniteTimeSpan);
            traffic.Add(this);
            stage.Post(() => client.OnOpened(this));
            // Released only after the opening is posted. The finally block disposes it again,
            // which covers a failed connect.
            connecting.Dispose();

            _ = WriteAll(socket);
            await ReadAll(socket);
            var reason = $"{socket.CloseStatus} {socket.CloseStatusDescription}".TrimEnd();
            stage.Post(() => client.OnEnded(this, reason, isFailure: false));
        }
        catch (Exception error)
        {
            var reason = error is OperationCanceledException ? "The connection timed out." : error.Message;
            stage.Post(() => client.OnEnded(this, reason, isFailure: true));
        }
        finally
        {
            traffic.Remove(this);
            outbox.Writer.TryComplete();
            connecting.Dispose();
        }
    }

    private async Task ReadAll(ClientWebSocket socket)
    {
        var chunk = new byte[ChunkSize];
        using var message = new MemoryStream();
        // A received close frame ends the loop. Longer messages arrive in parts: 40,000 bytes need
        // at least three chunks of 16,384.
        while (await socket.ReceiveAsync(chunk, cancellation.Token) is { CloseStatus: null } part)
        {
            if (message.Length + part.Count > LargestMessage)
                throw new IOException("The message is too large.");

            message.Write(chunk, 0, part.Count);
            if (!part.EndOfMessage)
                continue;

            var whole = message.ToArray();
            message.SetLength(0);
            stage.Post(() => client.OnReceived(this, whole));
            // Counted after posting, so a counted message is already queued for the game's thread.
            Interlocked.Increment(ref received);
        }
    }

    private async Task WriteAll(ClientWebSocket socket)
    {
        // Ends once the outbox is completed and empty. A failed send does not leave the loop, so
        // later tickets are released too.
        await foreach (var (message, isText, ticket) in outbox.Reader.ReadAllAsync())
        {
            var type = isText ? WebSocketMessageType.Text : WebSocketMessageType.Binary;
            if (await Attempt(socket, () => socket.SendAsync(message, type, true, cancellation.Token)))
                Interlocked.Increment(ref sent);

            ticket.Dispose();
        }

        await Attempt(socket, () => socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", cancellation.Token));
    }

    private static async Task<bool> Attempt(ClientWebSocket socket, Func<Task> write)
    {
        try
        {
            await write();
            return true;
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The reader fails in turn, and it is the one that reports.
            socket.Abort();
            return false;
        }
    }

    private sealed record Outgoing(byte[] Message, bool IsText, IDisposable Ticket);
}

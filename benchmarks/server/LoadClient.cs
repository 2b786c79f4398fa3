/*
 * Pairs each request with its reply over one WebSocket connection. Connect opens the socket and
 * starts ReadAll, which runs until disposal or close and hands each whole message to Take. Ask
 * stores a pending reply and its call id before sending, and Take completes it when a frame brings
 * that id back. The two sides share this one slot under a lock, so a caller must await each Ask
 * before starting the next.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.Compression;
using System.Net.WebSockets;
using System.Text;
using Google.Protobuf;
using Messages;

namespace Lanfan.Benchmarks;

/// <summary>
/// One player of the load: a WebSocket to the server's gateway that speaks the game's frames, sends one request at a
/// time and waits for its reply, as the game's own session does, and reads the pushes that come meanwhile.
/// </summary>
internal sealed class LoadClient : IAsyncDisposable
{
    private const string GatewayPath = "/server_ws/up";
    private const int HeaderBytes = 5;

    private readonly ClientWebSocket socket = new();
    private readonly string roleId;
    private readonly Lock waiting = new();
    private readonly CancellationTokenSource ending = new();
    private Task reading = Task.CompletedTask;
    private ushort lastCallId;
    private TaskCompletionSource<ushort>? reply;
    private ushort awaitedCallId;

    private LoadClient(string roleId) => this.roleId = roleId;

    /// <summary>Pushes received, of any kind.</summary>
    public long Pushes { get; private set; }

    public static async Task<LoadClient> Connect(int port, string roleId)
    {
        var client = new LoadClient(roleId);
        client.socket.Options.Proxy = null;
        await client.socket.ConnectAsync(new Uri($"ws://127.0.0.1:{port}{GatewayPath}"), CancellationToken.None);
        client.reading = client.ReadAll();
        return client;
    }

    /// <summary>Sends a request and waits for its reply: its status and how long it took, or null if none came in time.</summary>
    public async Task<(ushort Status, double Milliseconds)?> Ask(IMessage request, TimeSpan patience)
    {
        // Zero marks a push in Take, so the counter skips it when it wraps: 65535 is followed by
        // 1.
        var callId = ++lastCallId == 0 ? ++lastCallId : lastCallId;
        // Asynchronous continuations keep the waiting code off the reading loop, which completes
        // this while holding the lock.
        var answered = new TaskCompletionSource<ushort>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (waiting)
            (reply, awaitedCallId) = (answered, callId);

        var start = Stopwatch.GetTimestamp();
        await socket.SendAsync(Pack(request, callId), WebSocketMessageType.Binary, endOfMessage: true, ending.Token);
        var finished = await Task.WhenAny(answered.Task, Task.Delay(patience, ending.Token));
        var milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        // With the slot empty, a reply that comes after the patience has run out is dropped by
        // Take.
        lock (waiting)
            reply = null;

        return finished == answered.Task ? (answered.Task.Result, milliseconds) : null;
    }

    public async ValueTask DisposeAsync()
    {
        // The loop must have ended before the socket and token source it uses are disposed; the
        // errors that cancelling and aborting cause in it are swallowed.
        await ending.CancelAsync();
        socket.Abort();
        try
        {
            await reading;
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or IOException)
        {
        }

        socket.Dispose();
        ending.Dispose();
    }

    private byte[] Pack(IMessage request, ushort callId)
    {
        var numbers = new byte[8];
        BinaryPrimitives.WriteUInt16BigEndian(numbers, (ushort)CMD.NumberOf(request.Descriptor.Name));
        BinaryPrimitives.WriteUInt16BigEndian(numbers.AsSpan(2), callId);
        byte[] frame = [.. new byte[HeaderBytes], .. Encoding.ASCII.GetBytes(roleId), .. numbers, .. request.ToByteArray()];
        // The length counts the whole frame, itself included: a ten-character role and a 20-byte
        // request give 5 + 10 + 8 + 20 = 43. It fills four of the five header bytes and leaves the
        // fifth, the flag, at zero.
        BinaryPrimitives.WriteInt32BigEndian(frame, frame.Length);
        return frame;
    }

    private async Task ReadAll()
    {
        var chunk = new byte[16 << 10];
        using var message = new MemoryStream();
        while (!ending.IsCancellationRequested)
        {
            var part = await socket.ReceiveAsync(chunk, ending.Token);
            if (part.CloseStatus is not null)
                return;

            message.Write(chunk, 0, part.Count);
            if (!part.EndOfMessage)
                continue;

            // The span views the stream's own buffer, so Take must be done with it before the next
            // message overwrites it.
            Take(message.GetBuffer().AsSpan(0, (int)message.Length));
            message.SetLength(0);
        }
    }

    /// <summary>Reads the status and call id of a frame: after the flag, or inside its zlib stream.</summary>
    private void Take(ReadOnlySpan<byte> frame)
    {
        // Six bytes reach just past the call id, so a compressed body is inflated no further than
        // needed.
        Span<byte> numbers = stackalloc byte[6];
        if (frame[4] == 1)
        {
            using var payload = new ZLibStream(new MemoryStream(frame[HeaderBytes..].ToArray()), CompressionMode.Decompress);
            payload.ReadExactly(numbers);
        }
        else
        {
            frame.Slice(HeaderBytes, numbers.Length).CopyTo(numbers);
        }

        var status = BinaryPrimitives.ReadUInt16BigEndian(numbers[2..]);
        var callId = BinaryPrimitives.ReadUInt16BigEndian(numbers[4..]);
        if (callId == 0)
        {
            Pushes++;
            return;
        }

        lock (waiting)
        {
            if (reply is not null && callId == awaitedCallId)
                reply.TrySetResult(status);
        }
    }
}

using System.Buffers.Binary;
using System.IO.Compression;
using System.Net.WebSockets;
using System.Text;
using Google.Protobuf;
using Messages;

namespace Lanfan.LocalServer.Tests;

/// <summary>A frame from the server, taken apart.</summary>
public sealed record RawFrame(IMessage Message, ushort Status, ushort CallId, bool WasPacked);

/// <summary>A bare client that speaks the protocol over a real socket. Its calls wait for what they need.</summary>
public sealed class RawClient : IDisposable
{
    /// <summary>Generous, since it only ends a test that would otherwise hang.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly ClientWebSocket socket = new();
    private readonly List<RawFrame> pushes = [];
    private ushort lastCallId;

    public RawClient(int port, string roleId)
    {
        RoleId = roleId;
        socket.Options.Proxy = null;
        Finish(socket.ConnectAsync(new Uri($"ws://127.0.0.1:{port}{Switches.GatewayPath}"), default));
    }

    public string RoleId { get; }

    /// <summary>The reply to the latest request.</summary>
    public IMessage? LastReply { get; private set; }

    /// <summary>The reply to a request that must succeed.</summary>
    public T Ask<T>(IMessage request)
    {
        var reply = Exchange(request);
        Assert.Equal(Status.Ok, reply.Status);
        return Assert.IsType<T>(reply.Message);
    }

    /// <summary>The status with which a request is answered.</summary>
    public ushort StatusOf(IMessage request) => Exchange(request).Status;

    /// <summary>The pushes of a class that the server has sent so far and that have not been taken before.</summary>
    public List<T> TakePushes<T>() => [.. TakePushFrames<T>().Select(push => push.Message).OfType<T>()];

    /// <summary>The pushes of a class so far, with the status that each came with.</summary>
    public List<RawFrame> TakePushFrames<T>()
    {
        // Its reply comes after everything that was sent earlier.
        Exchange(new Up.HeartBeat());
        var taken = pushes.Where(push => push.Message is T).ToList();
        pushes.RemoveAll(push => push.Message is T);
        return taken;
    }

    public byte[] Pack(IMessage request, ushort callId = 0)
    {
        var numbers = new byte[8];
        BinaryPrimitives.WriteUInt16BigEndian(numbers, (ushort)CMD.NumberOf(request.Descriptor.Name));
        BinaryPrimitives.WriteUInt16BigEndian(numbers.AsSpan(2), callId);
        byte[] frame = [0, 0, 0, 0, 0, .. Encoding.UTF8.GetBytes(RoleId), .. numbers, .. request.ToByteArray()];
        BinaryPrimitives.WriteInt32BigEndian(frame, frame.Length);
        return frame;
    }

    public void Send(byte[] frame) => Finish(socket.SendAsync(frame, WebSocketMessageType.Binary, true, default));

    /// <summary>The next frame on the wire, or null when the server has closed the connection.</summary>
    public RawFrame? Receive()
    {
        var chunk = new byte[4096];
        var message = new List<byte>();
        while (true)
        {
            var receiving = socket.ReceiveAsync(chunk, default);
            Finish(receiving);
            if (receiving.Result.CloseStatus is not null)
                return null;

            message.AddRange(chunk[..receiving.Result.Count]);
            if (receiving.Result.EndOfMessage)
                return Unpack([.. message]);
        }
    }

    public void Dispose() => socket.Dispose();

    private static void Finish(Task work) => Assert.True(work.Wait(Patience), "The server did not answer.");

    private static RawFrame Unpack(byte[] frame)
    {
        Assert.Equal(frame.Length, BinaryPrimitives.ReadInt32BigEndian(frame));
        var isPacked = frame[4] == 1;
        var rest = new MemoryStream(frame[5..]);
        using Stream payload = isPacked ? new ZLibStream(rest, CompressionMode.Decompress) : rest;
        var (command, status, callId) = (ReadNumber(), ReadNumber(), ReadNumber());
        var message = MessageRegistry.FindDown(CMD.ALL[command])!.Parser.ParseFrom(payload);
        return new RawFrame(message, status, callId, isPacked);

        ushort ReadNumber() => (ushort)((payload.ReadByte() << 8) | payload.ReadByte());
    }

    private RawFrame Exchange(IMessage request)
    {
        Send(Pack(request, ++lastCallId));
        while (Receive() is { } frame)
        {
            if (frame.CallId == lastCallId)
            {
                LastReply = frame.Message;
                return frame;
            }

            pushes.Add(frame);
        }

        throw new IOException("The server has closed the connection.");
    }
}

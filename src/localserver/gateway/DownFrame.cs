using System.Buffers.Binary;
using System.IO.Compression;
using Google.Protobuf;
using Messages;

namespace Lanfan.LocalServer;

/// <summary>
/// Writes replies and pushes: length (4 bytes), flag (1), then command, status and call id (2 each) and the body. With
/// flag 1, all that follows the flag is a zlib stream. Numbers are big-endian.
/// </summary>
public static class DownFrame
{
    /// <summary>Packing a shorter payload saves too little.</summary>
    private const int PackedFrom = 1024;

    private const int FlagAt = 4;
    private const int PayloadAt = 5;
    private const int BodyInPayload = 6;

    /// <param name="callId">That of the request which it answers; 0 for a push.</param>
    public static byte[] Write(IMessage message, ushort status = Status.Ok, ushort callId = 0)
    {
        var command = message.Descriptor.Name;
        if (MessageRegistry.FindDown(command) != message.Descriptor)
            throw new ArgumentException($"{message.GetType()} is not a message for clients.", nameof(message));

        var payload = new byte[BodyInPayload + message.CalculateSize()];
        BinaryPrimitives.WriteUInt16BigEndian(payload, (ushort)CMD.NumberOf(command));
        BinaryPrimitives.WriteUInt16BigEndian(payload.AsSpan(2), status);
        BinaryPrimitives.WriteUInt16BigEndian(payload.AsSpan(4), callId);
        message.WriteTo(payload.AsSpan(BodyInPayload));

        var isPacked = payload.Length >= PackedFrom;
        byte[] frame = [.. new byte[PayloadAt], .. isPacked ? Pack(payload) : payload];
        BinaryPrimitives.WriteInt32BigEndian(frame, frame.Length);
        frame[FlagAt] = (byte)(isPacked ? 1 : 0);
        return frame;
    }

    private static byte[] Pack(byte[] payload)
    {
        var packed = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest))
            zlib.Write(payload);

        return packed.ToArray();
    }
}

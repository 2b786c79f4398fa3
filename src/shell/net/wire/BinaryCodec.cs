using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using framework.service;
using Messages;

namespace aot.service;

/// <summary>
/// The client's byte layout of the protocol, a frame to a WebSocket message, and its signing of URLs.
/// </summary>
/// <remarks>
/// Numbers are big-endian. Up: length (4 bytes), flag (1), role id, command, call id, packet id and special code
/// (2 each), body. Down: four bytes that are not read, flag (1), and the payload, which flag 1 marks as a zlib stream:
/// command, status and call id (2 each), body.
/// </remarks>
public sealed class BinaryCodec
{
    public const string addUrl = "&time={0}&auth={1}";

    /// <summary>Written into every frame that is sent.</summary>
    public static ushort specialCode;

    private const int FlagAt = 4;
    private const int AfterFlag = 5;
    private const byte Compressed = 1;
    private const int BodyInPayload = 6;

    /// <summary>The key that the login service checks signatures with.</summary>
    public static string key => Settings.Secret(HostSettings.SigningSecret);

    public static void InitSpecialCode() => specialCode = (ushort)Random.Shared.Next(1, ushort.MaxValue);

    public static ushort ReverseBytes(ushort value) => BinaryPrimitives.ReverseEndianness(value);

    public static uint ReverseBytes(uint value) => BinaryPrimitives.ReverseEndianness(value);

    /// <summary>
    /// Continues the query of a login URL with the time and a signature over it and the account name.
    /// </summary>
    public static string ProcessUrl(string url, string ma)
    {
        var time = (long)ConvertDateTimeInt(Time.UtcNow.UtcDateTime);
        var auth = MD5.HashData(Encoding.UTF8.GetBytes($"{time}+{key}+{ma}".Trim()));
        return url + string.Format(addUrl, time, Convert.ToHexString(auth));
    }

    /// <summary>The Unix time of a date, with its fraction. A date that is not marked as UTC is local.</summary>
    public static double ConvertDateTimeInt(DateTime time) => (time.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>The local date of a Unix time.</summary>
    public static DateTime ConvertIntDateTime(double seconds) => DateTime.UnixEpoch.AddSeconds(seconds).ToLocalTime();

    /// <summary>The frame of a packet. If it cannot be built, that is logged and the result is null.</summary>
    public byte[]? PackMsg(Packet packet)
    {
        try
        {
            byte[] frame =
            [
                .. new byte[AfterFlag],
                .. Encoding.UTF8.GetBytes(packet.roleid),
                .. BigEndian((ushort)CMD.NumberOf(packet.cmd)),
                .. BigEndian(packet.cid),
                .. BigEndian(packet.pid),
                .. BigEndian(specialCode),
                .. Serializer.Serialize(packet.msg!),
            ];
            BinaryPrimitives.WriteInt32BigEndian(frame, frame.Length);
            return frame;
        }
        catch (Exception error)
        {
            Log.Error("序列化失败: " + error.Message, error);
            return null;
        }
    }

    /// <exception cref="InvalidDataException">
    /// The frame is cut short, badly compressed, or of no known message.
    /// </exception>
    /// <exception cref="IOException">The body is not the message that the frame names.</exception>
    public RecvEvent UnpackMsg(byte[] buffer)
    {
        if (buffer.Length < AfterFlag)
            throw new InvalidDataException("The frame ends within its header.");

        ReadOnlySpan<byte> payload = buffer[FlagAt] == Compressed
            ? ZlibUtils.deCompressBytes(buffer[AfterFlag..])
            : buffer.AsSpan(AfterFlag);
        if (payload.Length < BodyInPayload)
            throw new InvalidDataException("The frame ends before its body.");

        var number = BinaryPrimitives.ReadUInt16BigEndian(payload);
        if (number >= CMD.ALL.Length || MessageRegistry.FindDown(CMD.ALL[number]) is not { } message)
            throw new InvalidDataException($"Command {number} has no message from the server.");

        return new RecvEvent(
            CMD.ALL[number],
            message.Parser.ParseFrom(payload[BodyInPayload..]),
            status: BinaryPrimitives.ReadUInt16BigEndian(payload[2..]),
            cid: BinaryPrimitives.ReadUInt16BigEndian(payload[4..]));
    }

    private static byte[] BigEndian(ushort value) => [(byte)(value >> 8), (byte)value];
}

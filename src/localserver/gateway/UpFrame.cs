using System.Buffers.Binary;
using System.Text;
using Google.Protobuf;
using Messages;

namespace Lanfan.LocalServer;

/// <summary>
/// A request as a client sends it: length (4 bytes), flag (1), role id, command, call id, packet id and special code
/// (2 each), body. Numbers are big-endian.
/// </summary>
internal sealed record UpFrame(string RoleId, string Command, ushort CallId, IMessage Request)
{
    private const int FlagAt = 4;
    private const int RoleIdAt = 5;
    private const int CommandAt = RoleIdAt + LocalServer.RoleId.Length;
    private const int CallIdAt = CommandAt + 2;
    private const int BodyAt = CallIdAt + 6;

    /// <summary>Run, but answered to nobody: a reply lost on its way, which a test brings about.</summary>
    public bool ReplyLost { get; init; }

    /// <exception cref="InvalidDataException">The bytes are no request.</exception>
    public static UpFrame Read(ReadOnlySpan<byte> frame)
    {
        if (frame.Length < BodyAt || BinaryPrimitives.ReadUInt32BigEndian(frame) != frame.Length || frame[FlagAt] != 0)
            throw new InvalidDataException("Its header is wrong.");

        var number = BinaryPrimitives.ReadUInt16BigEndian(frame[CommandAt..]);
        if (CMD.ALL.ElementAtOrDefault(number) is not { } command
            || MessageRegistry.FindUp(command) is not { } request
            || MessageRegistry.FindDown(command) is null)
        {
            throw new InvalidDataException($"Command {number} is no request.");
        }

        try
        {
            return new UpFrame(
                Encoding.ASCII.GetString(frame[RoleIdAt..CommandAt]),
                command,
                BinaryPrimitives.ReadUInt16BigEndian(frame[CallIdAt..]),
                request.Parser.ParseFrom(frame[BodyAt..]));
        }
        catch (InvalidProtocolBufferException error)
        {
            throw new InvalidDataException($"Its body is no {command}.", error);
        }
    }

    /// <summary>The reply with no field set, which also carries a refusal.</summary>
    public IMessage EmptyReply() => MessageRegistry.FindDown(Command)!.Parser.ParseFrom(ByteString.Empty);
}

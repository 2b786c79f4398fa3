/*
 * Pins the binary frames exchanged with the server, and the ids that pair replies with requests.
 * Requests are packed and compared with literal bytes; replies are built by hand and unpacked,
 * whole and damaged. Command numbers in the frames are indexes into CMD.ALL, so these tests depend
 * on the order of that table.
 */
using aot.service;
using Messages;

namespace Lanfan.Shell.Tests;

public sealed class BinaryCodecTests
{
    private readonly BinaryCodec codec = new();

    /// <summary>
    /// The length counts the whole frame with its own four bytes: 4 + 1 + 4 + 4 × 2 = 17, or 11 in
    /// hex. The role id is UTF-8 without a length of its own, and an unknown command is sent as
    /// FFFF.
    /// </summary>
    [Theory]
    [InlineData("abcd", CMD.HeartBeat, "00000011 00 61626364 0000 0102 0304 0000")]
    [InlineData("帆", CMD.PlayGame, "00000012 00 E5B886 0001 0102 0304 0000 0801")]
    [InlineData("", "NoSuchCommand", "0000000D 00 FFFF 0102 0304 0000")]
    public void A_request_is_laid_out_big_endian(string roleid, string cmd, string expected)
    {
        var body = new Messages.Up.PlayGame { ReConStayCity = cmd == CMD.PlayGame ? 1 : 0 };
        var packet = new Packet(cmd, body, 0x0102, roleid, Packet.Mode.FETCH) { pid = 0x0304 };

        Assert.Equal(Bytes(expected), codec.PackMsg(packet));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_reply_is_inflated_only_under_flag_1_and_its_length_is_not_read(byte flag)
    {
        var payload = Bytes("0000 0102 0005 082A");

        // The four 9s are no true length and must not matter. Flag 2 is read like 0, as plain
        // bytes.
        var reply = codec.UnpackMsg([9, 9, 9, 9, flag, .. flag == 1 ? ZlibUtils.compressBytes(payload) : payload]);

        Assert.Equal(
            (CMD.HeartBeat, CMD.HeartBeat, 0x0102, 5),
            (reply.type, reply.cmd, (int)reply.status, (int)reply.cid));
        Assert.Equal(new Messages.Down.HeartBeat { CurTime = 42 }, reply.param);
    }

    /// <summary>
    /// In order: no flag, a header cut short, bytes that do not inflate, command 372, command 373
    /// just past the table, and a body that ends after a key.
    /// </summary>
    [Theory]
    [InlineData("00000000")]
    [InlineData("00000000 00 0000 0000 00")]
    [InlineData("00000000 01 0000 0000 0000")]
    [InlineData("00000000 00 0174 0000 0000")] // Only requests carry this command.
    [InlineData("00000000 00 0175 0000 0000")]
    [InlineData("00000000 00 0000 0000 0000 08")]
    public void A_broken_frame_is_an_error(string frame) =>
        Assert.True(Record.Exception(() => codec.UnpackMsg(Bytes(frame))) is InvalidDataException or IOException);

    [Fact]
    public void Ids_wrap_to_2_so_that_none_is_taken_for_a_push()
    {
        var session = new SocketServiceU();

        var ids = Enumerable.Range(0, ushort.MaxValue + 1).Select(_ => (int)session.IncCID()).ToList();

        // The 65,535th id is the largest ushort and the next is 2, so 0 and 1 do not return.
        // IncPID counts separately and still starts at 1.
        Assert.Equal([1, ushort.MaxValue, 2, 1], [ids[0], ids[^2], ids[^1], session.IncPID()]);
    }

    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));
}

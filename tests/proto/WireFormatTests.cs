/*
 * Guards the encoding of message bodies at two levels. Sample messages are compared with literal
 * bytes and read back, and unknown fields, cut bodies and wrong types are tried on the Serializer.
 * A digest over the outline of both schemas then catches changes in messages that no sample
 * touches. The two Outline overloads build that text, one line for each message name and each
 * field.
 */
using System.Security.Cryptography;
using System.Text;
using framework.service;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Down = Messages.Down;
using Up = Messages.Up;

namespace Lanfan.Proto.Tests;

/// <summary>Message bodies are byte for byte what a server expects.</summary>
public class WireFormatTests
{
    /// <summary>
    /// Keys of fields above 15 need two bytes: BattleFleet is field 18, 18 × 8 + 2 = 146, written
    /// 92 01, and its 00 is the length of an empty message that is still present. A float is four
    /// bytes, lowest first, so 1 is 0000803F.
    /// </summary>
    public static TheoryData<IMessage, string> Bodies => new()
    {
        { new Up.HeartBeat(), "" },
        { new Up.PlayGame { ReConStayCity = 1 }, "0801" },
        { new Up.Pos { X = 1 }, "0D0000803F" },
        { new Up.BuyIapCard { PayChan = 2, IapId = "a" }, "1802" + "220161" },
        { new Up.IdNum64 { Id = ulong.MaxValue }, "08FFFFFFFFFFFFFFFFFF01" },
        { new Down.TitleUI { List = { 1, 300 } }, "1203" + "01" + "AC02" },
        { new Down.BuildShip { BattleFleet = new(), TradeFleet = new() }, "920100" + "9A0100" },
        { new Down.EngageGonghaiBoss { SceneInfo = new() { MoveSpeed = 5 } }, "CA0102" + "3805" },
        { new Down.OpPostUI { Postlist = { new Down.OpPostUI.Types.OpPost { Text = "海" } } }, "1205" + "3203E6B5B7" },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void A_message_has_its_known_bytes(IMessage message, string hex)
    {
        Assert.Equal(hex, Convert.ToHexString(Serializer.Serialize(message)));
        Assert.Equal(message, Serializer.Deserialize(Convert.FromHexString(hex), message.GetType()));
    }

    [Fact]
    public void Fields_of_a_newer_server_are_kept()
    {
        // Field 1 with value 1, then field 2 with value 7. Protobuf holds a field its schema lacks
        // as unknown and writes it out again, so the bytes must survive the round trip.
        byte[] body = [0x08, 0x01, 0x10, 0x07];

        var reply = Serializer.Deserialize<Down.HeartBeat>(body);

        Assert.Equal(1, reply.CurTime);
        Assert.Equal(body, Serializer.Serialize(reply));
    }

    [Fact]
    public void A_cut_body_or_a_wrong_type_is_an_error()
    {
        // The key 08 promises a varint, but the body ends there.
        Assert.Throws<InvalidProtocolBufferException>(() => Serializer.Deserialize<Down.HeartBeat>([0x08]));
        // An empty body is valid for a message without required fields, so these two errors come
        // from the type alone.
        Assert.Throws<InvalidCastException>(() => Serializer.Deserialize([], typeof(object)));
        Assert.Throws<ArgumentNullException>(() => Serializer.Deserialize([], null!));
    }

    /// <summary>
    /// The client and the local server share the schemas, so no journey notices a renumbered field or a moved message.
    /// Change the digest only when the protocol is meant to change.
    /// </summary>
    [Fact]
    public void The_protocol_has_not_changed_by_accident()
    {
        var replies = Down.DownReflection.Descriptor.MessageTypes;
        // Requests are sorted by name, so moving one within its schema leaves the digest alone;
        // replies keep their declared order, so moving one changes it.
        var requests = Up.UpReflection.Descriptor.MessageTypes.OrderBy(message => message.Name, StringComparer.Ordinal);
        var outline = string.Join('\n', replies.Concat(requests).SelectMany(Outline));

        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(outline));

        Assert.Equal("5476B2B387EB64B3", Convert.ToHexString(digest, 0, 8));
    }

    /// <summary>
    /// Fields go by number, so reordering their lines in a schema changes nothing. Nested messages
    /// follow their parent, to any depth.
    /// </summary>
    private static IEnumerable<string> Outline(MessageDescriptor message) =>
    [
        message.FullName,
        .. message.Fields.InFieldNumberOrder().Select(Outline),
        .. message.NestedTypes.SelectMany(Outline),
    ];

    private static string Outline(FieldDescriptor field)
    {
        // A message field gives the name of its type, another field only its kind, so an enum
        // field reads "Enum" whatever its values are.
        var type = field.FieldType == FieldType.Message ? field.MessageType.Name : field.FieldType.ToString();
        return $"{field.FieldNumber} {field.Name} {type} {field.IsRepeated}";
    }
}

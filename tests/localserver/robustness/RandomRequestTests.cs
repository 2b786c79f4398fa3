using System.Buffers.Binary;
using System.Collections;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Messages;

namespace Lanfan.LocalServer.Tests;

/// <summary>
/// Every command the server handles, sent with random values: negative and huge numbers, other roles' ids, odd texts,
/// long lists; and frames of random bytes. The server refuses what it cannot do, fails on nothing, and no balance, item
/// or cargo of any role goes below zero.
/// </summary>
public sealed class RandomRequestTests : ServerTest
{
    /// <summary>Raised by the benchmark's long form: how many random requests of each command a case sends.</summary>
    public const string VariantsVariable = "LANFAN_REQUEST_VARIANTS";

    private const int Variants = 4;
    private const int FramesAVariant = 10;
    private const int MostDepth = 2;
    private const int MostRepeats = 3;
    private const long Plenty = 100_000;

    private static readonly long[] Numbers =
        [0, 1, -1, 2, 7, 100, 9999, int.MaxValue, int.MinValue, long.MaxValue, long.MinValue, uint.MaxValue];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Random_requests_are_refused_or_done_and_leave_no_balance_below_zero(int seed)
    {
        var random = new Random(seed);
        var (client, other) = (Connect(), Connect());
        foreach (var role in new[] { client, other })
        {
            role.Ask<Down.HeartBeat>(new Up.HeartBeat());
            As(role, found =>
            {
                for (var money = MoneyId.Silver; money <= MoneyId.Fame; money++)
                    found.Purse.Balances[money] = Plenty;
                return 0;
            });
        }

        var strings = new[] { "", other.RoleId, client.RoleId, "../../etc/passwd", "'; DROP TABLE roles; --", new string('帆', 5000), "远帆" };
        var catalogue = FeatureCatalogue.With([]);
        var commands = CMD.ALL.Where(name => MessageRegistry.FindUp(name) is not null && catalogue.FindCommand(name) is not null)
            .Where(name => name != nameof(Up.Gm))
            .ToList();
        Assert.True(commands.Count > 50, $"Only {commands.Count} commands have handlers.");

        var variants = LongForm.Bound(VariantsVariable, Variants);
        foreach (var name in commands)
        {
            for (var variant = 0; variant < variants; variant++)
            {
                var request = Fill(MessageRegistry.FindUp(name)!, random, strings, depth: 0);
                var status = Answer(ref client, request);
                Assert.NotEqual(Status.ServerError, status);
                Assert.NotEqual(Status.NoHandler, status);
            }

            AssertNothingBelowZero(client, name);
            AssertNothingBelowZero(other, name);
        }

        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void Frames_of_random_bytes_close_only_their_own_connection()
    {
        var random = new Random(3);
        var roleId = Connect().RoleId;
        var frames = FramesAVariant * LongForm.Bound(VariantsVariable, Variants);
        for (var i = 0; i < frames; i++)
        {
            using var client = new RawClient(Server.Port, roleId);
            client.Ask<Down.HeartBeat>(new Up.HeartBeat());
            var frame = new byte[random.Next(0, 200)];
            random.NextBytes(frame);
            if (frame.Length >= 4 && i % 2 == 0)
                BinaryPrimitives.WriteInt32BigEndian(frame, frame.Length);

            client.Send(frame);
            Assert.Null(client.Receive());
        }

        using var last = new RawClient(Server.Port, roleId);
        last.Ask<Down.HeartBeat>(new Up.HeartBeat());
        Assert.All(TakeErrors(), error => Assert.Contains("malformed frame", error));
    }

    /// <summary>The status of a request; a command that ends the connection is answered by connecting again.</summary>
    private ushort Answer(ref RawClient client, IMessage request)
    {
        try
        {
            return client.StatusOf(request);
        }
        catch (IOException)
        {
            client = Connect(client.RoleId);
            return Status.Ok;
        }
    }

    private void AssertNothingBelowZero(RawClient client, string after) => As(client, role =>
    {
        Assert.All(role.Purse.Balances, balance => Assert.True(balance.Value >= 0, $"{after}: money {balance.Key} is {balance.Value}."));
        Assert.All(role.Purse.Tries, tries => Assert.True(tries.Value >= 0, $"{after}: tries {tries.Key} are {tries.Value}."));
        Assert.All(role.Bag.Items, item => Assert.True(item.Count >= 0, $"{after}: item {item.ConfigId} counts {item.Count}."));
        return 0;
    });

    private static IMessage Fill(MessageDescriptor descriptor, Random random, string[] strings, int depth)
    {
        var message = descriptor.Parser.ParseFrom(ByteString.Empty);
        foreach (var field in descriptor.Fields.InFieldNumberOrder())
        {
            if (field.IsMap)
                continue;

            if (field.IsRepeated)
            {
                var list = (IList)field.Accessor.GetValue(message);
                for (var i = random.Next(MostRepeats + 1); i > 0; i--)
                    if (Value(field, random, strings, depth) is { } value)
                        list.Add(value);
            }
            else if (Value(field, random, strings, depth) is { } value)
            {
                field.Accessor.SetValue(message, value);
            }
        }

        return message;
    }

    private static object? Value(FieldDescriptor field, Random random, string[] strings, int depth)
    {
        var number = random.Next(3) == 0 ? random.NextInt64(-1000, 100_000) : Numbers[random.Next(Numbers.Length)];
        return field.FieldType switch
        {
            FieldType.Int32 or FieldType.SInt32 or FieldType.SFixed32 => unchecked((int)number),
            FieldType.Int64 or FieldType.SInt64 or FieldType.SFixed64 => number,
            FieldType.UInt32 or FieldType.Fixed32 => unchecked((uint)number),
            FieldType.UInt64 or FieldType.Fixed64 => unchecked((ulong)number),
            FieldType.Bool => random.Next(2) == 1,
            FieldType.Float => (float)number,
            FieldType.Double => (double)number,
            FieldType.String => strings[random.Next(strings.Length)],
            FieldType.Bytes => ByteString.CopyFrom([.. Enumerable.Range(0, random.Next(8)).Select(_ => (byte)random.Next(256))]),
            FieldType.Enum => unchecked((int)number),
            FieldType.Message when depth < MostDepth => Fill(field.MessageType, random, strings, depth + 1),
            _ => null,
        };
    }
}

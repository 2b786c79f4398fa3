using System.Buffers.Binary;
using System.Collections;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Messages;
using processData;

namespace Lanfan.LocalServer.Tests;

/// <summary>
/// Every command the server handles, sent with random values: negative and huge numbers, ids of the tables and of what
/// the server has told, other roles' ids and numbers, odd texts, long lists; each done again as a replay; and frames of
/// random bytes. The server refuses what it cannot do, fails on nothing, no balance, item or stock of any role goes below
/// zero, and no reward is paid twice.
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
    private const int ItemsEach = 20;
    private const int Rounds = 2;
    private const int OpenLevel = 40;

    /// <summary>
    /// Fights that are a new act each time, not a claim: the next stage of a route, and a rank-match fight on a free
    /// try of the day, which the holdings do not show being used.
    /// </summary>
    private static readonly string[] Repeatable = [nameof(Up.EndlessFight), nameof(Up.RaceGameFight)];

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
                foreach (var money in found.World.Tables.VxMoney.DataList.Select(row => row.Id))
                    found.Purse.Balances[money] = Plenty;

                found.Gain(found.World.Tables.VxItem.DataList.Select(item => Amount.Item(item.Id, ItemsEach)));

                // Far enough on that every feature is open to it.
                found.SetExp(found.World.ExpForLevel(OpenLevel), byConsole: true);
                return 0;
            });
        }

        var strings = new[] { "", other.RoleId, client.RoleId, "../../etc/passwd", "'; DROP TABLE roles; --", new string('帆', 5000), "远帆" };

        // Real ids make a request reach past its first check, and the other role's number asks for what is not ours.
        var numbers = Server.Run(world => TableIds(world.Tables))
            .Concat(Numbers)
            .Append(As(other, role => role.Number))
            .ToArray();
        var filler = new Filler(random, strings, numbers);

        // Every command that the server has a handler for, so that a new one is tried as soon as it is registered.
        var catalogue = FeatureCatalogue.With([]);
        var commands = CMD.ALL.Where(name => MessageRegistry.FindUp(name) is not null && catalogue.FindCommand(name) is not null)
            .Where(name => name != nameof(Up.Gm))
            .ToList();
        Assert.True(commands.Count > 50, $"Only {commands.Count} commands have handlers.");

        // The second round asks with what the first was told, as a client asks for what it was shown.
        var variants = LongForm.Bound(VariantsVariable, Variants);
        for (var round = 0; round < Rounds; round++)
        {
            foreach (var name in commands)
            {
                for (var variant = 0; variant < variants; variant++)
                    Try(ref client, filler, name);

                AssertNothingBelowZero(client, name);
                AssertNothingBelowZero(other, name);
            }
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
        Assert.All(TakeWarnings(), warning => Assert.Contains("malformed frame", warning));
    }

    /// <summary>
    /// Sends a random request of a command, and again when it was done, as a client that missed the reply does: a
    /// reward that came for nothing does not come a second time.
    /// </summary>
    private void Try(ref RawClient client, Filler filler, string name)
    {
        var request = filler.Fill(MessageRegistry.FindUp(name)!, depth: 0);
        var before = Holdings(client);
        var status = Answer(ref client, request);
        Assert.NotEqual(Status.ServerError, status);
        Assert.NotEqual(Status.NoHandler, status);
        Observe(client, filler, name);
        if (status != Status.Ok)
            return;

        var between = Holdings(client);
        var again = Answer(ref client, request);
        Assert.NotEqual(Status.ServerError, again);
        Observe(client, filler, name);
        if (IsFree(before, between) && !Repeatable.Contains(name))
            Assert.False(IsFree(between, Holdings(client)), $"{name} paid {request} twice.");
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

    /// <summary>What a role holds, by kind and id, with the level and experience as one figure.</summary>
    private Dictionary<string, long> Holdings(RawClient client) => As(client, role =>
    {
        var held = new Dictionary<string, long>
        {
            ["experience"] = role.Profile.Level * (long)int.MaxValue + role.Profile.Exp,
            ["ships"] = role.Harbour.Ships.Count,
            ["captains"] = role.Captains.All.Count,
            ["titles"] = role.Profile.Titles.Count,
        };
        foreach (var (money, balance) in role.Purse.Balances)
            held[$"money {money}"] = balance;

        foreach (var (kind, tries) in role.Purse.Tries)
            held[$"tries {kind}"] = tries;

        foreach (var item in role.Bag.Items)
            held[$"item {item.ConfigId}"] = held.GetValueOrDefault($"item {item.ConfigId}") + item.Count;

        foreach (var piece in role.Album.Pieces)
            held[$"piece {piece.ConfigId}"] = held.GetValueOrDefault($"piece {piece.ConfigId}") + 1;

        // A dungeon's daily rewards are claimed a number of times a day, and each claim is used up.
        foreach (var (dungeon, progress) in role.State<DungeonProgress>().Of)
            held[$"sweeps {dungeon}"] = -progress.Claimed.Values.Sum();

        return held;
    });

    /// <summary>Whether something was gained and nothing given for it.</summary>
    private static bool IsFree(Dictionary<string, long> before, Dictionary<string, long> after) =>
        after.Any(held => held.Value > before.GetValueOrDefault(held.Key))
        && before.All(held => after.GetValueOrDefault(held.Key) >= held.Value);

    /// <summary>The key of every row of every table that is keyed by a number.</summary>
    private static long[] TableIds(cfg.Tables tables) =>
    [
        .. typeof(cfg.Tables).GetProperties()
            .Select(property => property.GetValue(tables)?.GetType().GetProperty("DataMap")?.GetValue(property.GetValue(tables)))
            .OfType<IDictionary>()
            .SelectMany(map => map.Keys.OfType<int>())
            .Distinct()
            .Select(id => (long)id),
    ];

    /// <summary>
    /// Reads what the client was last told: no stock, try or count left is below zero, and each number is kept by the
    /// name of its field for later requests.
    /// </summary>
    private static void Observe(RawClient client, Filler filler, string after)
    {
        var reply = client.LastReply;
        foreach (var message in client.TakePushes<IMessage>().Append(reply).OfType<IMessage>())
            Observe(message, filler, after);
    }

    private static void Observe(IMessage message, Filler filler, string after)
    {
        foreach (var field in message.Descriptor.Fields.InFieldNumberOrder())
        {
            var value = field.Accessor.GetValue(message);
            var values = field.IsRepeated && !field.IsMap ? ((IList)value).Cast<object>() : [value];
            foreach (var each in values)
            {
                if (each is IMessage inner)
                    Observe(inner, filler, after);
                else if (each is int or long or uint)
                    filler.Learn(field.Name, Convert.ToInt64(each));

                if (each is int or long && Convert.ToInt64(each) < 0 && IsLeft(field.Name))
                    Assert.Fail($"{after}: {message.Descriptor.Name}.{field.Name} is {each}.");
            }
        }
    }

    /// <summary>Names of what is left, which a client shows as a count; a time left is no count.</summary>
    private static bool IsLeft(string name) =>
        (name.Contains("left", StringComparison.OrdinalIgnoreCase) || name.Contains("stock", StringComparison.OrdinalIgnoreCase)
            || name.Contains("remain", StringComparison.OrdinalIgnoreCase))
        && !name.Contains("time", StringComparison.OrdinalIgnoreCase);

    /// <summary>Makes random requests, with numbers at random, of the tables, or that the server has told.</summary>
    private sealed class Filler(Random random, string[] strings, long[] numbers)
    {
        private const int MostLearned = 64;

        private readonly Dictionary<string, List<long>> learned = [];

        public void Learn(string field, long number)
        {
            var told = learned.TryGetValue(field, out var found) ? found : learned[field] = [];
            if (told.Count < MostLearned && !told.Contains(number))
                told.Add(number);
        }

        public IMessage Fill(MessageDescriptor descriptor, int depth)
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
                        if (Value(field, depth) is { } value)
                            list.Add(value);
                }
                else if (Value(field, depth) is { } value)
                {
                    field.Accessor.SetValue(message, value);
                }
            }

            return message;
        }

        private object? Value(FieldDescriptor field, int depth)
        {
            var number = random.Next(4) switch
            {
                3 when learned.GetValueOrDefault(field.Name) is { Count: > 0 } told => told[random.Next(told.Count)],
                0 => random.NextInt64(-1000, 100_000),
                1 => Numbers[random.Next(Numbers.Length)],
                _ => numbers[random.Next(numbers.Length)],
            };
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
                FieldType.Message when depth < MostDepth => Fill(field.MessageType, depth + 1),
                _ => null,
            };
        }
    }
}

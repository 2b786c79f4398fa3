using System.Buffers;
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Google.Protobuf;

namespace Lanfan.LocalServer;

/// <summary>
/// How a record is stored: under its class's name, as the JSON of its public fields and auto-properties.
/// </summary>
internal static class RecordFormat
{
    private static readonly ConcurrentDictionary<string, Type> Kinds = new();

    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new JsonStringEnumConverter(), new MessageConverter() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepWhatIsStored } },
    };

    public static string KindOf(Type type) => Kinds.GetOrAdd(type.Name, type).FullName == type.FullName
        ? type.Name
        : throw new InvalidOperationException($"{type} and {Kinds[type.Name]} would be stored under one name.");

    private static readonly JsonWriterOptions WriterOptions =
        new() { Encoder = Json.Encoder, Indented = Json.WriteIndented, MaxDepth = Json.MaxDepth };

    public static string Write(object record) => JsonSerializer.Serialize(record, record.GetType(), Json);

    public static T? Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Json);

    /// <summary>The stored text of a record in UTF-8, as the database holds it.</summary>
    public static T? Read<T>(ReadOnlySpan<byte> json) => JsonSerializer.Deserialize<T>(json, Json);

    /// <summary>
    /// A buffer to write records into, byte for byte the UTF-8 of <see cref="Write(object)"/>, kept from one record to
    /// the next. It belongs to one thread at a time.
    /// </summary>
    public sealed class Scratch
    {
        private readonly ArrayBufferWriter<byte> buffer = new();
        private readonly Utf8JsonWriter writer;

        public Scratch() => writer = new Utf8JsonWriter(buffer, WriterOptions);

        /// <summary>The text last written, valid until the next record is written.</summary>
        public ReadOnlySpan<byte> Last => buffer.WrittenSpan;

        /// <summary>The record's text, valid until the next record is written.</summary>
        public ReadOnlySpan<byte> Write(object record)
        {
            buffer.ResetWrittenCount();
            writer.Reset();
            JsonSerializer.Serialize(writer, record, record.GetType(), Json);
            writer.Flush();
            return buffer.WrittenSpan;
        }
    }

    /// <summary>
    /// Left to itself, the serializer writes a property without a public setter but never reads it back.
    /// </summary>
    private static void KeepWhatIsStored(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object || type.Type.Assembly == typeof(object).Assembly)
            return;

        foreach (var property in type.Properties.Where(property => property is { Get: not null, Set: null }).ToList())
        {
            const BindingFlags anyField = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            var member = (MemberInfo)property.AttributeProvider!;
            var field = member as FieldInfo
                ?? member.DeclaringType!.GetField($"<{member.Name}>k__BackingField", anyField);
            if (field is null)
                type.Properties.Remove(property);
            else
                property.Set = field.SetValue;
        }
    }

    /// <summary>Lets a record hold messages of the protocol, such as the replay of a fight.</summary>
    private sealed class MessageConverter : JsonConverter<IMessage>
    {
        public override bool CanConvert(Type type) => type.IsAssignableTo(typeof(IMessage));

        public override IMessage Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            framework.service.Serializer.Deserialize(reader.GetBytesFromBase64(), type);

        public override void Write(Utf8JsonWriter writer, IMessage message, JsonSerializerOptions options) =>
            writer.WriteBase64StringValue(message.ToByteArray());
    }
}

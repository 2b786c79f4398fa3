/*
 * Carries a treasure between the client's message, the Amount that other code counts with, and
 * saved JSON, which the nested converter handles through the attribute on the record. The
 * converter writes an object but reads either that or a bare number, so an old entry changes form
 * when it is next saved.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using cfg;

namespace Lanfan.LocalServer;

/// <summary>
/// What one slot of a treasure box holds: an item or a collectible, with its count. A robbery takes the whole entry.
/// Boxes saved when a slot held only an item's id still load, as one of that item.
/// </summary>
[JsonConverter(typeof(HeldTreasureFormat))]
public sealed record HeldTreasure(int Type, int Id, long Count)
{
    public static HeldTreasure Item(int id) => new((int)ItemTypeEnum.ITEM, id, 1);

    public static HeldTreasure Of(Down.IdNumType entry) => new(entry.Type, entry.Id, entry.Num);

    public Amount Amount => new((ItemTypeEnum)Type, Id, Count);

    public Down.IdNumType Describe() => new() { Type = Type, Id = Id, Num = Count };

    private sealed class HeldTreasureFormat : JsonConverter<HeldTreasure>
    {
        public override HeldTreasure Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.Number)
                return Item(reader.GetInt32());

            // Keys may come in any order or be missing: {"Id":7,"Count":3} gives three of item 7,
            // since the kind falls back to an item. An object without an Id loads with id 0.
            var (kind, id, count) = ((int)ItemTypeEnum.ITEM, 0, 1L);
            if (reader.TokenType != JsonTokenType.StartObject)
                throw new JsonException("A treasure is an item's id or an object.");

            while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
            {
                var name = reader.GetString();
                reader.Read();
                switch (name)
                {
                    case nameof(Type):
                        kind = reader.GetInt32();
                        break;
                    case nameof(Id):
                        id = reader.GetInt32();
                        break;
                    case nameof(Count):
                        count = reader.GetInt64();
                        break;
                    default:
                        // Steps over a whole nested value, so that its closing brace does not end
                        // the loop.
                        reader.Skip();
                        break;
                }
            }

            return new HeldTreasure(kind, id, count);
        }

        public override void Write(Utf8JsonWriter writer, HeldTreasure value, JsonSerializerOptions options)
        {
            writer.WriteStartObject();
            // Read matches these names exactly, whatever naming policy the options hold. Renaming
            // Id or Count would send older saves to the default case, to load with id 0 or count
            // 1.
            writer.WriteNumber(nameof(Type), value.Type);
            writer.WriteNumber(nameof(Id), value.Id);
            writer.WriteNumber(nameof(Count), value.Count);
            writer.WriteEndObject();
        }
    }
}

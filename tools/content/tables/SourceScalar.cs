using System.Diagnostics;
using cfg;

namespace Lanfan.Content;

/// <summary>A number, a member of an enumeration or a text.</summary>
internal sealed record SourceScalar(Place Place, object Value) : SourceValue(Place)
{
    public long Number => Convert.ToInt64(Value);

    public override void WriteTo(ByteWriter writer)
    {
        switch (Value)
        {
            case int or Enum:
                writer.WriteInt(Convert.ToInt32(Value));
                break;
            case long number:
                writer.WriteLong(number);
                break;
            case float number:
                writer.WriteFloat(number);
                break;
            case double number:
                writer.WriteDouble(number);
                break;
            case string text:
                writer.WriteString(text);
                break;
            default:
                throw new UnreachableException($"A table cannot hold a {Value.GetType()}.");
        }
    }
}

using cfg;

namespace Lanfan.Content;

/// <summary>A number, a member of an enumeration or a text.</summary>
internal sealed record SourceScalar(Place Place, object Value) : SourceValue(Place)
{
    public long Number => Convert.ToInt64(Value);

    public override void WriteTo(ByteWriter writer) => writer.WriteScalar(Value);
}

/*
 * Writes the number of elements before the elements themselves, so an empty list is just a zero.
 */
using cfg;

namespace Lanfan.Content;

/// <summary>The value of a list field.</summary>
internal sealed record SourceList(Place Place, IReadOnlyList<SourceValue> Elements) : SourceValue(Place)
{
    public override void WriteTo(ByteWriter writer)
    {
        writer.WriteInt(Elements.Count);
        foreach (var element in Elements)
            element.WriteTo(writer);
    }
}

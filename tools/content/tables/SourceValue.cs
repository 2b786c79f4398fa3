using cfg;

namespace Lanfan.Content;

/// <summary>A value of a row as its source gives it, with the line to blame when something is wrong with it.</summary>
internal abstract record SourceValue(Place Place)
{
    public abstract void WriteTo(ByteWriter writer);
}

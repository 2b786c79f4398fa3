namespace Lanfan.Content;

/// <summary>The kinds of sail that a mast can carry.</summary>
internal enum Rig
{
    Square,
    Lateen,
    Junk,
    Gaff,
}

/// <summary>What is painted on a sail.</summary>
internal enum SailPattern
{
    Plain,
    Stripes,
    Band,
    Cross,
}

/// <summary>A mast and its sails.</summary>
/// <param name="At">Its station on the hull.</param>
/// <param name="Height">The height of its top above the water.</param>
/// <param name="Sails">Square sails one above the other; 2 adds a topsail to a gaff.</param>
/// <param name="Width">The width of the largest sail.</param>
/// <param name="HasSpanker">Whether a small gaff sail stands behind the others.</param>
internal sealed record Mast(
    float At, float Height, Rig Rig, int Sails, float Width, SailPattern Pattern, bool HasSpanker)
{
    public static Mast Read(Yaml source)
    {
        source.Allow("at", "height", "rig", "sails", "width", "pattern", "spanker");
        var height = source.Need("height").Length();
        return new Mast(
            source.Need("at").Fraction(),
            height,
            source["rig"]?.Enum<Rig>() ?? Rig.Square,
            source["sails"]?.Count(1, 5) ?? 1,
            source["width"]?.Length() ?? height * 0.55f,
            source["pattern"]?.Enum<SailPattern>() ?? SailPattern.Plain,
            source["spanker"]?.Bool() ?? false);
    }
}

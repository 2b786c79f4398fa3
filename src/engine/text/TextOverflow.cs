namespace Lanfan.Engine;

/// <summary>What becomes of text that does not fit its label.</summary>
public enum TextOverflow
{
    /// <summary>It runs past the rectangle.</summary>
    Overflow,

    /// <summary>It is left out.</summary>
    Truncate,

    /// <summary>It is left out, and "…" marks the place.</summary>
    Ellipsis,
}

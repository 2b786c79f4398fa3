namespace Lanfan.Engine;

/// <summary>How a sprite covers the rectangle of an <see cref="Image"/>.</summary>
public enum ImageMode
{
    /// <summary>Stretched; a sprite with a border is cut in nine, so that its rim keeps its thickness.</summary>
    Sliced,

    /// <summary>Stretched as a whole, border or not.</summary>
    Stretched,

    /// <summary>Repeated at its own size, from the bottom left.</summary>
    Tiled,
}

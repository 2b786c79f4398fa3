namespace Lanfan.Engine;

/// <summary>How a camera maps the world onto its picture.</summary>
public enum Projection
{
    Perspective,
    Orthographic,

    /// <summary>
    /// World x and y are screen pixels, as they are for interface nodes. Such a camera draws nothing.
    /// </summary>
    Interface,
}

namespace Lanfan.Engine;

/// <summary>Confines the drawing and the hits of a node's children to its rectangle, or to its picture.</summary>
public sealed class Clip : Component
{
    /// <summary>Whether the opaque part of the node's <see cref="Image"/> is the shape, not the rectangle.</summary>
    [Setting]
    public bool ByPicture { get; set; }

    /// <summary>Whether the node's own graphic is drawn. It can be hit either way.</summary>
    [Setting]
    public bool ShowsGraphic { get; set; } = true;

    /// <summary>How far inside the rectangle the cut runs; negative values let the children reach out.</summary>
    [Setting]
    public Edges Padding { get; set; }

    internal Rect Area => Padding.Shrink(Node.Rect.Bounds);

    internal Image? Shape => ByPicture ? Node.Get<Image>() : null;

    internal bool Contains(Vector2 point) => Area.Contains(point) && (Shape?.Covers(point) ?? true);
}

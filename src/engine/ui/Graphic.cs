using SkiaSharp;

namespace Lanfan.Engine;

/// <summary>A component that is drawn in its node's rectangle, and that the pointer can hit there.</summary>
public abstract class Graphic : Component
{
    /// <summary>The colour of a text, or the tint of a picture.</summary>
    [Setting]
    public virtual Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops here; otherwise it passes on to what lies behind.</summary>
    [Setting]
    public bool CatchesPointer { get; set; } = true;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>A paint whose colour filter a widget lays over the graphic, to show its state.</summary>
    internal SKPaint? Shading { get; set; }

    /// <summary>The box that drawing stays within. Nothing is drawn while it is off screen or clipped away.</summary>
    protected internal virtual Rect DrawnBounds => Node.Rect.Bounds;

    /// <summary>Draws the graphic. This runs for every frame, so it must not allocate while nothing changes.</summary>
    protected internal abstract void Draw(in DrawContext context);

    /// <summary>Whether a point in the node's own axes is on this graphic.</summary>
    protected internal virtual bool IsHit(Vector2 point) => Node.Rect.Bounds.Contains(point);
}

/// <summary>What a graphic draws with.</summary>
/// <param name="Canvas">Its origin is the node's pivot and its unit the node's, but y runs down.</param>
/// <param name="Bounds">The node's rectangle on that canvas.</param>
/// <param name="Opacity">The product of the group opacities above, to be multiplied into every colour.</param>
/// <param name="PixelsPerUnit">How many pixels one unit covers, for choosing the size to rasterise at.</param>
public readonly record struct DrawContext(SKCanvas Canvas, SKRect Bounds, float Opacity, float PixelsPerUnit);

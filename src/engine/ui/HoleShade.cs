using SkiaSharp;

namespace Lanfan.Engine;

/// <summary>Fills its rectangle with its colour, all but a rectangular hole.</summary>
public sealed class HoleShade : Graphic
{
    private SKPaint? paint;

    /// <summary>The middle of the hole, in the node's own space.</summary>
    [Setting]
    public Vector2 Center { get; set; }

    [Setting]
    public Vector2 HalfSize { get; set; }

    protected internal override void Draw(in DrawContext context)
    {
        // The canvas has y downwards.
        var hole = SKRect.Create(Center.X - HalfSize.X, -Center.Y - HalfSize.Y, 2 * HalfSize.X, 2 * HalfSize.Y);
        paint ??= new SKPaint();
        paint.ColorF = new SKColorF(Color.R, Color.G, Color.B, Color.A * context.Opacity);

        context.Canvas.Save();
        context.Canvas.ClipRect(hole, SKClipOperation.Difference);
        context.Canvas.DrawRect(context.Bounds, paint);
        context.Canvas.Restore();
    }

    protected override void OnDestroy() => paint?.Dispose();
}

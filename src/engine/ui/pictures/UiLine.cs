using SkiaSharp;

namespace Lanfan.Engine;

/// <summary>A dotted line in the interface, such as a route on a chart.</summary>
public sealed class UiLine : Graphic
{
    private SKPaint? paint;

    public UiLine() => CatchesPointer = false;

    /// <summary>In the node's own units. The dots are counted from the first point.</summary>
    [Setting]
    public List<Vector2> Points { get; set; } = [];

    /// <summary>The size of a dot.</summary>
    [Setting]
    public float Width { get; set; } = 8;

    /// <summary>From one dot to the next.</summary>
    [Setting]
    public float Spacing { get; set; } = 16;

    protected internal override Rect DrawnBounds
    {
        get
        {
            var (min, max) = (Vector2.Zero, Vector2.Zero);
            foreach (var point in Points)
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));

            return Rect.FromCorners(min - new Vector2(Width), max + new Vector2(Width));
        }
    }

    protected internal override void Draw(in DrawContext context)
    {
        paint ??= new SKPaint { IsAntialias = true };
        paint.ColorF = new SKColorF(Color.R, Color.G, Color.B, Color.A * context.Opacity);
        var next = 0f;
        for (var i = 1; i < Points.Count && Spacing > 0; i++)
        {
            var leg = Points[i] - Points[i - 1];
            for (; next < leg.Length(); next += Spacing)
            {
                var dot = Points[i - 1] + leg.Normalized() * next;
                context.Canvas.DrawCircle(dot.X, -dot.Y, Width / 2, paint);
            }

            next -= leg.Length();
        }
    }

    protected override void OnDestroy() => paint?.Dispose();
}

using SkiaSharp;

namespace Lanfan.Engine;

/// <summary>The drawing tools that all labels of a stage share.</summary>
internal sealed class TextBrush : StageService
{
    public SKPaint Fill { get; } = new() { IsAntialias = true };

    public SKPaint Stroke { get; } = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>Unhinted, so that a text has the same shape and width at every scale.</summary>
    public SKFont Font { get; } = new()
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        LinearMetrics = true,
        Subpixel = true,
    };

    public SKTextBlobBuilder Builder { get; } = new();

    protected internal override void Shutdown()
    {
        Fill.Dispose();
        Stroke.Dispose();
        Font.Dispose();
        Builder.Dispose();
    }
}

using SkiaSharp;

namespace Lanfan.Engine;

/// <summary>
/// A laid-out text as glyph runs and sprites. The label's colour and effects are applied while drawing, so that fading
/// or tinting a text builds nothing anew.
/// </summary>
internal sealed class TextPicture
{
    private readonly List<GlyphRun> runs = [];
    private SKRect extent;

    public void Clear()
    {
        foreach (var run in runs)
            run.Dispose();

        runs.Clear();
        extent = SKRect.Empty;
    }

    public void Build(TextLayout layout, int visibleCount, TextBrush brush)
    {
        Clear();
        var characters = layout.Characters[..Math.Clamp(visibleCount, 0, layout.Characters.Length)];
        var start = 0;
        while (start < characters.Length)
        {
            var end = start + 1;
            if (!characters[start].IsCut)
            {
                while (end < characters.Length
                    && !characters[end].IsCut
                    && GlyphRun.CanJoin(characters[start], characters[end]))
                {
                    end++;
                }

                Add(characters[start..end], layout.Lines[characters[start].Line], brush);
            }

            start = end;
        }
    }

    public void Draw(in DrawContext context, TextBrush brush, Color color, TextEffect? effect, TextGradient? gradient)
    {
        var canvas = context.Canvas;
        var opacity = color.A * context.Opacity;
        if (opacity <= 0)
            return;

        // An outline would show through translucent letters, so the two fade as one layer.
        var needsLayer = opacity < 1 && effect is { OutlineWidth: > 0 };
        if (needsLayer)
        {
            var margin = effect!.OutlineWidth + effect.ShadowOffset.Length();
            brush.Fill.Color = Color.White.WithAlpha(opacity).Ink();
            canvas.SaveLayer(SKRect.Inflate(extent, margin, margin), brush.Fill);
            opacity = 1;
        }

        if (effect is not null)
            DrawEffect(canvas, brush, effect, opacity);

        DrawLetters(canvas, brush.Fill, color.WithAlpha(1), gradient, opacity);

        if (needsLayer)
            canvas.Restore();
    }

    private void Add(ReadOnlySpan<PlacedCharacter> characters, in TextLine line, TextBrush brush)
    {
        runs.Add(new GlyphRun(characters, line.Baseline, brush));

        // Slanted letters reach beyond their places.
        var overhang = characters[0].Size / 2;
        extent.Union(new SKRect(characters[0].X - overhang, line.Top, characters[^1].Right + overhang, line.Bottom));
    }

    private void DrawEffect(SKCanvas canvas, TextBrush brush, TextEffect effect, float opacity)
    {
        var isOutlined = effect.OutlineWidth > 0;
        brush.Stroke.StrokeWidth = effect.OutlineWidth * 2;
        if (effect.ShadowColor.A > 0)
        {
            canvas.Save();
            canvas.Translate(effect.ShadowOffset.X, -effect.ShadowOffset.Y);
            DrawAllIn(canvas, isOutlined ? brush.Stroke : brush.Fill, effect.ShadowColor, opacity);
            canvas.Restore();
        }

        if (isOutlined)
            DrawAllIn(canvas, brush.Stroke, effect.OutlineColor, opacity);
    }

    private void DrawAllIn(SKCanvas canvas, SKPaint paint, Color color, float opacity)
    {
        foreach (var run in runs)
        {
            paint.Color = color.WithAlpha(color.A * opacity * run.Alpha).Ink();
            run.Draw(canvas, paint);
        }
    }

    private void DrawLetters(SKCanvas canvas, SKPaint paint, Color color, TextGradient? gradient, float opacity)
    {
        foreach (var run in runs)
        {
            paint.Color = (run.Color ?? color).WithAlpha(opacity * run.Alpha).Ink();
            if (gradient is null || run.Color is not null)
            {
                run.Draw(canvas, paint);
                continue;
            }

            paint.Shader = run.Blend(gradient.Top * color, gradient.Bottom * color);
            run.Draw(canvas, paint);
            paint.Shader = null;
        }
    }
}

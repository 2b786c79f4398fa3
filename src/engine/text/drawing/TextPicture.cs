/*
 * Groups a laid-out text into glyph runs and sprite places once, then paints them as often as
 * needed. Build drops the old content, joins neighbouring characters that can share a run and
 * widens the extent by each run. Draw paints from these lists back to front: shadow, outline,
 * letters, sprites. It borrows the shared paints of TextBrush, so colours are set just before use.
 * TextStamp bakes its pixels through Draw and sizes them by the extent, so Build has to come
 * first.
 */
using SkiaSharp;

namespace Lanfan.Engine;

/// <summary>
/// A laid-out text as glyph runs and sprites. The label's colour and effects are applied while drawing, so that fading
/// or tinting a text builds nothing anew.
/// </summary>
internal sealed class TextPicture
{
    /// <summary>Sprites are rasterised at a few sizes only, since a text that pops up passes through all.</summary>
    private const float SpriteSizesPerDoubling = 4;

    private readonly List<GlyphRun> runs = [];
    private readonly List<(Sprite Sprite, SKRect Place, float Alpha)> sprites = [];
    private SKRect extent;

    /// <summary>The box around all letters, without their effects.</summary>
    public SKRect Extent => extent;

    public TextStamp Stamp { get; } = new();

    public void Clear()
    {
        // The stamp compares only colour, effects and scale, so without this it would go on
        // showing the old letters.
        Stamp.Clear();
        foreach (var run in runs)
            run.Dispose();

        runs.Clear();
        sprites.Clear();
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
                // Each candidate is compared with the run's first character, whose line gives the
                // baseline for all. Of five alike characters with the third cut, 0 to 1 and 3 to 4
                // become two runs.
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

    public void Draw(
        in DrawContext context, TextBrush brush, Color color, TextEffect? effect, VerticalGradient? gradient)
    {
        var canvas = context.Canvas;
        var opacity = color.A * context.Opacity;
        if (opacity <= 0)
            return;

        // An outline would show through translucent letters, so the two fade as one layer.
        var needsLayer = opacity < 1 && effect is { OutlineWidth: > 0 };
        if (needsLayer)
        {
            // Outline and shadow must fit whatever way the shadow falls: a width of 2 and an
            // offset of (3, 4) give 2 + 5 = 7.
            var margin = effect!.OutlineWidth + effect.ShadowOffset.Length();
            brush.Fill.ColorF = PictureCache.ToSkia(Color.White.WithAlpha(opacity));
            canvas.SaveLayer(SKRect.Inflate(extent, margin, margin), brush.Fill);
            // The layer fades everything when it is restored; keeping the opacity here would apply
            // it twice.
            opacity = 1;
        }

        if (effect is not null)
            DrawEffect(canvas, brush, effect, opacity);

        // The colour's alpha is already part of the opacity.
        DrawLetters(canvas, brush.Fill, color.WithAlpha(1), gradient, opacity);
        DrawSprites(context, brush.Fill, opacity);
        if (needsLayer)
            canvas.Restore();
    }

    /// <summary>
    /// Expects at least one character, which Build ensures by starting each run with one.
    /// </summary>
    private void Add(ReadOnlySpan<PlacedCharacter> characters, in TextLine line, TextBrush brush)
    {
        runs.Add(new GlyphRun(characters, line.Baseline, brush));
        foreach (ref readonly var character in characters)
        {
            if (character.Sprite is not { } sprite)
                continue;

            var top = line.Baseline - character.Rise - character.Size * Fonts.Ascent;
            sprites.Add((sprite, SKRect.Create(character.X, top, character.Width, character.Size), character.Alpha));
        }

        // Slanted letters reach beyond their places.
        var overhang = characters[0].Size / 2;
        extent.Union(new SKRect(characters[0].X - overhang, line.Top, characters[^1].Right + overhang, line.Bottom));
    }

    private void DrawSprites(in DrawContext context, SKPaint paint, float opacity)
    {
        foreach (var (sprite, place, alpha) in sprites)
        {
            // Rounds the height up to a quarter step of a doubling, so that images are shrunk
            // rather than enlarged. At 50 pixels, log2 is 5.64, times 4 is 22.6, so step 23 asks
            // for 2^5.75, about 54 pixels.
            var step = MathF.Ceiling(MathF.Log2(place.Height * context.PixelsPerUnit) * SpriteSizesPerDoubling);
            var pixels = sprite.Size / sprite.Size.Y * float.Exp2(step / SpriteSizesPerDoubling);
            if (sprite.GetImage(context.Canvas, PictureCache.ToPixels(pixels)) is not { } image)
                continue;

            paint.ColorF = PictureCache.ToSkia(Color.White.WithAlpha(opacity * alpha));
            context.Canvas.DrawImage(image, place, Raster.Smooth, paint);
        }
    }

    private void DrawEffect(SKCanvas canvas, TextBrush brush, TextEffect effect, float opacity)
    {
        var isOutlined = effect.OutlineWidth > 0;
        // A stroke is centred on the letter's edge and the letters later cover its inner half, so
        // a width of 3 needs a stroke of 6.
        brush.Stroke.StrokeWidth = effect.OutlineWidth * 2;
        if (effect.ShadowColor.A > 0)
        {
            canvas.Save();
            // Offsets count y upwards, the canvas downwards.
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
            paint.ColorF = PictureCache.ToSkia(color.WithAlpha(color.A * opacity * run.Alpha));
            run.Draw(canvas, paint);
        }
    }

    private void DrawLetters(SKCanvas canvas, SKPaint paint, Color color, VerticalGradient? gradient, float opacity)
    {
        foreach (var run in runs)
        {
            paint.ColorF = PictureCache.ToSkia((run.Color ?? color).WithAlpha(opacity * run.Alpha));
            // A run with a colour of its own keeps it and ignores the gradient.
            if (gradient is not { } blend || run.Color is not null)
            {
                run.Draw(canvas, paint);
                continue;
            }

            paint.Shader = run.Blend(blend.Top * color, blend.Bottom * color);
            run.Draw(canvas, paint);
            // The paint is shared, and a shader left on it would override the colour of whatever
            // is drawn next.
            paint.Shader = null;
        }
    }
}

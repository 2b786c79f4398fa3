using SkiaSharp;

namespace Lanfan.Engine;

/// <summary>
/// The pixels of a text that stands upright at a steady scale. Copying them costs a fraction of drawing glyphs, above
/// all under software GL. Moving or fading the text keeps them.
/// </summary>
internal sealed class TextStamp
{
    /// <summary>A larger text is mostly scrolled out of sight, and not worth the memory.</summary>
    private const int MostPixels = 1 << 19;

    /// <summary>Only a change of scale unsettles a text, not one of length.</summary>
    private static readonly Vector2 ReferenceSize = new(100);

    private RasterScale scale;
    private Raster? raster;
    private (Color Color, TextEffect? Effect, VerticalGradient? Gradient, float PixelsPerUnit) look;
    private SKPoint corner;
    private bool isBaked;

    public void Clear()
    {
        raster?.Dispose();
        raster = null;
        isBaked = false;
    }

    /// <summary>Draws a text from its pixels; false where it has to be drawn glyph by glyph.</summary>
    public bool TryDraw(
        TextPicture text, in DrawContext context, Color color, TextEffect? effect, VerticalGradient? gradient)
    {
        var canvas = context.Canvas;
        var matrix = canvas.TotalMatrix;
        scale.Choose(ReferenceSize, matrix.ScaleX);
        if (!scale.IsSettled || !PixelGrid.IsUpright(matrix) || MathF.Abs(matrix.ScaleX - matrix.ScaleY) > 1e-4f)
            return false;

        var wanted = (color.WithAlpha(1), effect, gradient, matrix.ScaleX);
        if (!isBaked || look != wanted)
        {
            // Effects can be changed in place, so the comparison needs a copy.
            look = wanted with { effect = effect is null ? null : effect with { } };
            Bake(text);
        }

        if (raster is null)
            return false;

        var paint = Stage.Current.Get<PictureCache>().PicturePaint(Color.White.WithAlpha(color.A * context.Opacity));
        var place = corner + new SKPoint(MathF.Round(matrix.TransX), MathF.Round(matrix.TransY));
        canvas.ResetMatrix();
        canvas.DrawImage(raster.ImageFor(canvas), place, Raster.Exact, paint);
        canvas.SetMatrix(in matrix);
        return true;
    }

    private void Bake(TextPicture text)
    {
        Clear();
        isBaked = true;
        var (color, effect, gradient, pixelsPerUnit) = look;
        var margin = effect is null ? 0 : effect.OutlineWidth + effect.ShadowOffset.Length();
        var area = SKRect.Inflate(text.Extent, margin, margin);
        var pixels = SKRectI.Ceiling(SKMatrix.CreateScale(pixelsPerUnit, pixelsPerUnit).MapRect(area), outwards: true);
        if (pixels.Width <= 0 || pixels.Height <= 0 || (long)pixels.Width * pixels.Height > MostPixels)
            return;

        corner = pixels.Location;
        using var surface = PictureCache.CreateSurface(pixels.Size);
        surface.Canvas.Translate(-corner.X, -corner.Y);
        surface.Canvas.Scale(pixelsPerUnit);
        var context = new DrawContext(surface.Canvas, text.Extent, Opacity: 1, pixelsPerUnit);
        text.Draw(context, Stage.Current.Get<TextBrush>(), color, effect, gradient);
        raster = new Raster(surface.Snapshot());
    }
}

using SkiaSharp;

namespace Lanfan.Engine;

/// <summary>Puts upright pictures on whole pixels, where they are sharp and need no filtering.</summary>
internal static class PixelGrid
{
    /// <summary>Whether a matrix only moves and scales, without turning or mirroring.</summary>
    public static bool IsUpright(in SKMatrix matrix) =>
        matrix is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1, ScaleX: > 0, ScaleY: > 0 };

    /// <summary>The box nearest to another whose sides lie between pixels.</summary>
    public static SKRect Snap(in SKMatrix matrix, SKRect box)
    {
        if (!IsUpright(matrix))
            return box;

        var shown = matrix.MapRect(box);
        var snapped = SKRect.Create(
            MathF.Round(shown.Left), MathF.Round(shown.Top), MathF.Round(shown.Width), MathF.Round(shown.Height));
        return matrix.Invert().MapRect(snapped);
    }

    /// <summary>
    /// Draws a raster into a box: pixel for pixel if it was made for that size, filtered otherwise. Gives the pixel of
    /// the surface that the raster's top left corner was copied to, or null where it was filtered.
    /// </summary>
    public static SKPointI? Draw(SKCanvas canvas, Raster raster, SKRect box, SKPaint paint)
    {
        var matrix = canvas.TotalMatrix;
        var isUpright = IsUpright(matrix);
        var shown = new Vector2(box.Width * matrix.ScaleX, box.Height * matrix.ScaleY);
        if (isUpright && raster.Size == PictureCache.ToPixels(shown))
        {
            var corner = matrix.MapPoint(box.Left, box.Top);
            var (x, y) = (MathF.Round(corner.X), MathF.Round(corner.Y));
            canvas.ResetMatrix();
            canvas.DrawImage(raster.ImageFor(canvas), x, y, Raster.Exact, paint);
            canvas.SetMatrix(in matrix);
            return new SKPointI((int)x, (int)y);
        }

        paint.IsAntialias = !isUpright;
        canvas.DrawImage(raster.ImageFor(canvas), box, Raster.Smooth, paint);
        return null;
    }
}

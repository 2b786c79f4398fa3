using SkiaSharp;

namespace Lanfan.Engine;

/// <summary>Stretches a sprite in nine pieces, so that its border keeps its thickness.</summary>
internal static class NineSlice
{
    public static void Draw(
        SKCanvas canvas, PictureCache cache, Sprite sprite, SKRect box, float borderScale, Vector2 scale, SKPaint paint)
    {
        if (sprite.GetRaster(cache, canvas, PictureCache.ToPixels(sprite.Size * borderScale * scale)) is not { } raster)
            return;

        var border = sprite.Border;
        var density = new Vector2(raster.Size.Width, raster.Size.Height) / sprite.Size;
        var sourceX = Cuts.InPixels(raster.Size.Width, border.Left * density.X, border.Right * density.X);
        var sourceY = Cuts.InPixels(raster.Size.Height, border.Top * density.Y, border.Bottom * density.Y);

        // The rim is as thick as its whole pixels are, so that it is copied and not resampled.
        var targetX = sourceX.Fit(box.Left, box.Right, borderScale / density.X);
        var targetY = sourceY.Fit(box.Top, box.Bottom, borderScale / density.Y);
        var matrix = canvas.TotalMatrix;
        if (PixelGrid.IsUpright(matrix))
        {
            targetX = targetX.Snap(matrix.ScaleX, matrix.TransX);
            targetY = targetY.Snap(matrix.ScaleY, matrix.TransY);
        }

        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var source = new SKRect(sourceX[column], sourceY[row], sourceX[column + 1], sourceY[row + 1]);
                var target = new SKRect(targetX[column], targetY[row], targetX[column + 1], targetY[row + 1]);
                if (target is not { Width: > 0, Height: > 0 })
                    continue;

                // Stretched pieces end on the centres of their pixels, or the rim would bleed into them.
                source.Inflate(column == 1 ? -Inset(source.Width) : 0, row == 1 ? -Inset(source.Height) : 0);
                canvas.DrawImage(raster.ImageFor(canvas), source, target, Raster.Smooth, paint);
            }
        }
    }

    /// <summary>The fraction of the sprite that is shown at a distance along one side of the box.</summary>
    public static float SourceAt(float distance, float length, float spriteLength, float near, float far, float scale)
    {
        var source = new Cuts(0, near, spriteLength - far, spriteLength);
        var target = source.Fit(0, length, scale);
        var piece = distance < target[1] ? 0 : distance < target[2] ? 1 : 2;
        var along = (distance - target[piece]) / MathF.Max(float.Epsilon, target[piece + 1] - target[piece]);
        return float.Lerp(source[piece], source[piece + 1], along) / spriteLength;
    }

    private static float Inset(float pixels) => pixels > 1 ? 0.5f : 0.49f;

    /// <summary>The four places along one axis where the pieces begin and end.</summary>
    private readonly record struct Cuts(float Start, float Near, float Far, float End)
    {
        public float this[int index] => index switch { 0 => Start, 1 => Near, 2 => Far, _ => End };

        /// <summary>Cuts on whole pixels that leave at least one pixel to stretch.</summary>
        public static Cuts InPixels(int length, float near, float far)
        {
            var first = MathF.Min(MathF.Round(near), length - 1);
            return new Cuts(0, first, MathF.Max(first + 1, length - MathF.Round(far)), length);
        }

        /// <summary>These cuts over another stretch. The rims shrink together where they do not fit.</summary>
        public Cuts Fit(float start, float end, float scale)
        {
            var (near, far) = (Near - Start, End - Far);
            if ((near + far) * scale > end - start)
                scale = (end - start) / (near + far);

            return new Cuts(start, start + near * scale, end - far * scale, end);
        }

        public Cuts Snap(float scale, float offset)
        {
            return new Cuts(ToPixel(Start), ToPixel(Near), ToPixel(Far), ToPixel(End));

            float ToPixel(float place) => (MathF.Floor(place * scale + offset + 0.501f) - offset) / scale;
        }
    }
}

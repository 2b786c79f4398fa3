/*
 * Serves a fixed image as a raster for drawing: the full-size one, held by the sprite, while both
 * sides are drawn above half size, and otherwise a shrunken copy kept in the picture cache.
 */
using SkiaSharp;

namespace Lanfan.Engine;

/// <summary>A sprite of fixed pixels.</summary>
internal sealed class BitmapSprite(string name, SKImage image, Edges border)
    : Sprite(name, new Vector2(image.Width, image.Height), border)
{
    private readonly Raster whole = new(image);

    public override Color ColorAt(Vector2 fraction) => ReadPixel(image, fraction);

    internal override Raster GetRaster(PictureCache cache, SKCanvas canvas, SKSizeI pixels)
    {
        // Plain filtering skips pixels, and so sparkles, only below half size.
        if (pixels.Width * 2 > image.Width && pixels.Height * 2 > image.Height)
            return whole;

        // Each pixel size has its own copy; a 200 by 100 image asked for at 100 by 80 gets one.
        var key = new RasterKey(this, pixels);
        return cache.Find(key) ?? cache.Add(key, Shrink(pixels));
    }

    private SKImage Shrink(SKSizeI pixels)
    {
        using var surface = PictureCache.CreateSurface(pixels);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        surface.Canvas.DrawImage(image, SKRect.Create(pixels), sampling);
        return surface.Snapshot();
    }
}

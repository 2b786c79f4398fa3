using SkiaSharp;

namespace Lanfan.Engine;

/// <summary>
/// A picture for the interface: a drawing, a bitmap or a texture of the graphics card. Drawings and bitmaps never
/// change, so stages may share them.
/// </summary>
public abstract class Sprite
{
    private protected Sprite(string name, Vector2 size, Edges border)
    {
        Name = name;
        Size = size;
        Border = border;
    }

    public string Name { get; }

    /// <summary>The picture's own size in units.</summary>
    public Vector2 Size { get; }

    /// <summary>The rim, in units, that keeps its thickness when the picture is stretched.</summary>
    public Edges Border { get; }

    /// <summary>A drawing, which is rasterised anew for each size that it is shown at.</summary>
    /// <exception cref="FormatException">The text is no SVG, or states no size.</exception>
    public static Sprite FromSvg(string name, string svg, Edges border = default) =>
        new VectorSprite(name, svg, border);

    /// <summary>The picture in a PNG, JPEG or WebP file, a unit to a pixel; null if the bytes are none.</summary>
    public static Sprite? Decode(string name, ReadOnlySpan<byte> file, Edges border = default)
    {
        using var encoded = file.IsEmpty ? null : SKImage.FromEncodedData(file);
        using var bitmap = encoded is null ? null : SKBitmap.FromImage(encoded);
        return bitmap is null ? null : new BitmapSprite(name, SKImage.FromBitmap(bitmap), border);
    }

    /// <summary>A picture made at run time. The pixels run row by row from the top left.</summary>
    public static Sprite FromPixels(string name, int width, int height, ReadOnlySpan<Color> pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height);
        var colors = new SKColor[pixels.Length];
        for (var i = 0; i < colors.Length; i++)
            colors[i] = (SKColor)PictureCache.ToSkia(pixels[i]);

        using var bitmap = new SKBitmap(width, height) { Pixels = colors };
        return new BitmapSprite(name, SKImage.FromBitmap(bitmap), default);
    }

    /// <summary>The colour at a fraction of the width and height, from the bottom left.</summary>
    public abstract Color ColorAt(Vector2 fraction);

    /// <summary>The pixels to draw from at about a size, for graphics of one's own. They last for the frame.</summary>
    public SKImage? GetImage(SKCanvas canvas, SKSizeI pixels) =>
        GetRaster(Stage.Current.Get<PictureCache>(), canvas, pixels)?.ImageFor(canvas);

    public override string ToString() => Name;

    /// <summary>Readies, off the stage's thread where it can, what drawing the sprite will need.</summary>
    internal virtual void Prepare()
    {
    }

    internal abstract Raster? GetRaster(PictureCache cache, SKCanvas canvas, SKSizeI pixels);

    private protected static Color ReadPixel(SKImage image, Vector2 fraction)
    {
        using var pixels = image.PeekPixels();
        var color = pixels.GetPixelColor(
            Math.Clamp((int)(fraction.X * image.Width), 0, image.Width - 1),
            Math.Clamp((int)((1 - fraction.Y) * image.Height), 0, image.Height - 1));
        return Color.FromBytes(color.Red, color.Green, color.Blue, color.Alpha);
    }
}

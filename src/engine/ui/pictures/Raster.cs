using SkiaSharp;

namespace Lanfan.Engine;

/// <summary>The pixels of a picture at one size.</summary>
internal sealed class Raster(SKImage image) : IDisposable
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    public static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    private SKShader? repeating;

    public SKImage Image => image;

    public SKSizeI Size { get; } = new(image.Width, image.Height);

    public long Bytes => (long)Size.Width * Size.Height * sizeof(uint);

    /// <summary>The number of the drawing pass that last used this.</summary>
    public long LastUse { get; set; }

    /// <summary>The picture repeated without end, a unit to a pixel.</summary>
    public SKShader Repeating => repeating ??= image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Smooth);

    public void Dispose()
    {
        repeating?.Dispose();
        image.Dispose();
    }
}

/// <summary>Names a raster: a sprite at a size, or a whole image with its effects worked in.</summary>
internal readonly record struct RasterKey(Sprite? Sprite, SKSizeI Pixels, ImageLook Look = default);

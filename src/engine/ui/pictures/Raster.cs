using SkiaSharp;

namespace Lanfan.Engine;

/// <summary>
/// The pixels of a picture at one size. A raster of the picture cache moves to the graphics card the first time it is
/// drawn there, and its copy in memory is let go: keeping both would hold every picture twice. Should a canvas in
/// memory want it after that, it is read back once. The cache lets go of its rasters on the stage's thread, as the
/// card wants.
/// </summary>
internal sealed class Raster(SKImage image, bool movesToCard = false) : IDisposable
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    public static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    private SKImage? inMemory = image;
    private SKImage? onCard;
    private SKImage? repeated;
    private SKShader? repeating;

    public SKSizeI Size { get; } = new(image.Width, image.Height);

    public long Bytes => (long)Size.Width * Size.Height * sizeof(uint);

    /// <summary>What the picture cache keeps this under.</summary>
    public RasterKey Key { get; init; }

    /// <summary>The number of the drawing pass that last used this.</summary>
    public long LastUse { get; set; }

    /// <summary>The pixels to draw from on a canvas: those on the card for a canvas of the card.</summary>
    public SKImage ImageFor(SKCanvas canvas)
    {
        if (canvas.Context is GRContext card)
        {
            if (onCard is null && movesToCard && inMemory is { IsTextureBacked: false } && inMemory.ToTextureImage(card) is { } uploaded)
            {
                onCard = uploaded;
                inMemory.Dispose();
                inMemory = null;
            }

            if (onCard is not null && onCard.IsValid(card))
                return onCard;
        }

        return inMemory ??= onCard!.ToRasterImage(ensurePixelData: true);
    }

    /// <summary>The picture repeated without end, a unit to a pixel, for a canvas.</summary>
    public SKShader RepeatingFor(SKCanvas canvas)
    {
        var source = ImageFor(canvas);
        if (repeated != source || repeating is null)
        {
            repeating?.Dispose();
            repeating = source.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Smooth);
            repeated = source;
        }

        return repeating;
    }

    public void Dispose()
    {
        repeating?.Dispose();
        inMemory?.Dispose();
        onCard?.Dispose();
    }
}

/// <summary>Names a raster: a sprite at a size, or a whole image with its effects worked in.</summary>
internal readonly record struct RasterKey(Sprite? Sprite, SKSizeI Pixels, ImageLook Look = default);

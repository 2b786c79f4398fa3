using System.Runtime.InteropServices;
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

    /// <summary>A smaller raster is not looked at for an opaque core: it hides little of what lies behind it.</summary>
    internal const int LeastCoverSide = 128;

    private SKImage? inMemory = image;
    private SKImage? onCard;
    private SKImage? repeated;
    private SKShader? repeating;
    private readonly Lock patternTurn = new();
    private OpaqueCores? opaqueCores;

    public SKSizeI Size { get; } = new(image.Width, image.Height);

    public long Bytes => (long)Size.Width * Size.Height * sizeof(uint);

    /// <summary>What the picture cache keeps this under.</summary>
    public RasterKey Key { get; init; }

    /// <summary>The number of the drawing pass that last used this.</summary>
    public long LastUse { get; set; }

    /// <summary>
    /// Two rectangles of the raster in which every pixel is wholly opaque, found about its centre: one as wide as the
    /// opaque run through its middle row, one as tall as that through its middle column, so that a rounded frame
    /// leaves out only its corners. Empty where there are none, or where the raster is small or not of the picture
    /// cache. They are found before the pixels leave memory.
    /// </summary>
    public OpaqueCores OpaqueCores
    {
        get
        {
            if (opaqueCores is null && inMemory is { IsTextureBacked: false } pixels)
                opaqueCores = movesToCard ? OpaqueCores.Of(pixels) : default;

            return opaqueCores ?? default;
        }
    }

    /// <summary>The pixels to draw from on a canvas: those on the card for a canvas of the card.</summary>
    public SKImage ImageFor(SKCanvas canvas)
    {
        if (canvas.Context is GRContext card)
        {
            if (onCard is null && movesToCard && inMemory is { IsTextureBacked: false })
                opaqueCores ??= OpaqueCores.Of(inMemory);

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

    /// <summary>
    /// The picture repeated without end, a unit to a pixel, for a canvas. A bitmap sprite's raster is shared by every
    /// stage and by the pictures baked in the background, so threads may ask at once: one that made the shader anew
    /// would let go of the one that another had just been given and was setting on its paint.
    /// </summary>
    public SKShader RepeatingFor(SKCanvas canvas)
    {
        lock (patternTurn)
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

/// <summary>See <see cref="Raster.OpaqueCores"/>.</summary>
internal readonly record struct OpaqueCores(SKRectI Wide, SKRectI Tall)
{
    public bool IsEmpty => Wide == SKRectI.Empty && Tall == SKRectI.Empty;

    public OpaqueCores Offset(SKPointI corner)
    {
        return new OpaqueCores(Moved(Wide), Moved(Tall));

        SKRectI Moved(SKRectI rect) =>
            rect.Width <= 0 || rect.Height <= 0 ? SKRectI.Empty : SKRectI.Create(rect.Location + corner, rect.Size);
    }

    /// <summary>
    /// The opaque run of pixels through the centre of the middle row, then as many rows above and below it as are
    /// opaque all along that run; and the same with columns for rows.
    /// </summary>
    public static OpaqueCores Of(SKImage image)
    {
        var (width, height) = (image.Width, image.Height);
        if (width < Raster.LeastCoverSide || height < Raster.LeastCoverSide
            || image.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888)
            || image.PeekPixels() is not { } pixmap)
        {
            return default;
        }

        using (pixmap)
        {
            var pixels = new Pixels(pixmap.GetPixelSpan<uint>(), pixmap.RowBytes / sizeof(uint), width, height);
            return new OpaqueCores(pixels.Core(transposed: false), pixels.Core(transposed: true));
        }
    }

    private readonly ref struct Pixels(ReadOnlySpan<uint> all, int stride, int width, int height)
    {
        /// <summary>The least pixel of four bytes, alpha last, that is wholly opaque.</summary>
        private const uint LeastOpaque = 0xFF000000;

        private readonly ReadOnlySpan<uint> all = all;

        /// <summary>Along rows, or along columns where transposed.</summary>
        public SKRectI Core(bool transposed)
        {
            var (along, across) = transposed ? (height, width) : (width, height);
            var (start, end) = (along / 2, along / 2);
            while (start > 0 && IsOpaque(At(start - 1, across / 2, transposed)))
                start--;

            while (end < along && IsOpaque(At(end, across / 2, transposed)))
                end++;

            if (end - start < Raster.LeastCoverSide)
                return SKRectI.Empty;

            if (transposed)
                return Columns(start, end);

            var (first, last) = (across / 2, across / 2);
            while (first > 0 && IsOpaqueRow(first - 1, start, end))
                first--;

            while (last < across && IsOpaqueRow(last, start, end))
                last++;

            if (last - first < Raster.LeastCoverSide)
                return SKRectI.Empty;

            return new SKRectI(start, first, end, last);
        }

        /// <summary>
        /// The columns about the middle one that are opaque in every row from a first to a last: found row by row, each
        /// looked at only as far as the columns still in, since going down the columns of a large picture one pixel a
        /// row took the game's thread milliseconds in the frame that first shows a screen.
        /// </summary>
        private SKRectI Columns(int start, int end)
        {
            var middle = width / 2;
            var (first, last) = (0, width);
            for (var row = start; row < end && last - first >= Raster.LeastCoverSide; row++)
            {
                var line = all.Slice(row * stride, width);
                var left = line[first..middle].LastIndexOfAnyExceptInRange(LeastOpaque, uint.MaxValue);
                if (left >= 0)
                    first += left + 1;

                var right = line[middle..last].IndexOfAnyExceptInRange(LeastOpaque, uint.MaxValue);
                if (right >= 0)
                    last = middle + right;
            }

            return last - first < Raster.LeastCoverSide ? SKRectI.Empty : new SKRectI(first, start, last, end);
        }

        /// <summary>Whether a pixel of four bytes, alpha last, is wholly opaque.</summary>
        private static bool IsOpaque(uint pixel) => pixel >> 24 == byte.MaxValue;

        private uint At(int along, int across, bool transposed) =>
            transposed ? all[along * stride + across] : all[across * stride + along];

        private bool IsOpaqueRow(int line, int start, int end)
        {
            var run = all.Slice(line * stride + start, end - start);
            var vectors = MemoryMarshal.Cast<uint, Vector<uint>>(run);
            var least = new Vector<uint>(0xFF000000);
            foreach (var vector in vectors)
            {
                if (!Vector.GreaterThanOrEqualAll(vector, least))
                    return false;
            }

            foreach (var pixel in run[(vectors.Length * Vector<uint>.Count)..])
            {
                if (!IsOpaque(pixel))
                    return false;
            }

            return true;
        }
    }
}

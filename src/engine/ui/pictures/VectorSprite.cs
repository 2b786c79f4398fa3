using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Lanfan.Engine;

/// <summary>
/// A sprite from SVG text. Only its size is read until it is about to be drawn: then the text is parsed on a worker
/// thread, so that a screen that shows many new pictures at once parses them side by side. Drawing one that is still
/// being parsed waits for it; one whose parsing has not begun yet is parsed there and then.
/// </summary>
internal sealed class VectorSprite(string name, string svg, Edges border) : Sprite(name, ReadSize(name, svg), border)
{
    // Only the recorded picture is kept: the parsed document and its tree of drawables weigh several times as much,
    // and every picture drawn once would hold them for the stage's life. Stages on other threads may share the
    // sprite, and the lazy value lets only one of them parse.
    private readonly Lazy<SKPicture?> picture = new(() => Parse(svg), LazyThreadSafetyMode.ExecutionAndPublication);
    private int isQueued;
    private SKImage? ownSize;

    /// <summary>Whether the text has been parsed, here or on a worker.</summary>
    internal bool IsParsed => picture.IsValueCreated;

    public override Color ColorAt(Vector2 fraction) =>
        ReadPixel(ownSize ??= Rasterise(PictureCache.ToPixels(Size)), fraction);

    internal override Raster GetRaster(PictureCache cache, SKCanvas canvas, SKSizeI pixels)
    {
        var key = new RasterKey(this, pixels);
        return cache.Find(key) ?? cache.Add(key, Rasterise(pixels));
    }

    internal override void Prepare()
    {
        if (IsParsed || Interlocked.Exchange(ref isQueued, 1) != 0)
            return;

        ThreadPool.UnsafeQueueUserWorkItem(
            static sprite =>
            {
                try
                {
                    _ = sprite.picture.Value;
                }
                catch (Exception)
                {
                    // Drawing it meets the same fault and reports it.
                }
            },
            this,
            preferLocal: false);
    }

    /// <summary>The drawing as a picture of its own, which lives on once the document that made it is let go.</summary>
    private static SKPicture? Parse(string svg)
    {
        using var document = new SKSvg();
        document.FromSvg(svg);
        if (document.Picture is not { } parsed)
            return null;

        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
        return recorder.EndRecording();
    }

    private static Vector2 ReadSize(string name, string svg)
    {
        try
        {
            using var reader = XmlReader.Create(new StringReader(svg), new() { DtdProcessing = DtdProcessing.Ignore });
            reader.MoveToContent();
            var box = reader.GetAttribute("viewBox")?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
            var size = new Vector2(
                ReadLength(reader.GetAttribute("width") ?? box?.ElementAtOrDefault(2)),
                ReadLength(reader.GetAttribute("height") ?? box?.ElementAtOrDefault(3)));
            return size is { X: > 0, Y: > 0 } ? size : throw new FormatException($"The picture {name} states no size.");
        }
        catch (XmlException error)
        {
            throw new FormatException($"The picture {name} is no SVG: {error.Message}", error);
        }
    }

    private static float ReadLength(string? text) =>
        float.TryParse(text.AsSpan().TrimEnd("px"), CultureInfo.InvariantCulture, out var length) ? length : 0;

    /// <summary>The drawing at a size, in memory. Any thread may ask.</summary>
    internal SKImage Rasterise(SKSizeI pixels)
    {
        using var surface = PictureCache.CreateSurface(pixels);
        if (picture.Value is { } drawing)
        {
            surface.Canvas.Scale(pixels.Width / Size.X, pixels.Height / Size.Y);
            surface.Canvas.DrawPicture(drawing);
        }

        return surface.Snapshot();
    }
}

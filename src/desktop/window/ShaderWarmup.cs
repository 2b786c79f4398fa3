using SkiaSharp;

namespace Lanfan.Desktop;

/// <summary>
/// Draws, one kind a frame after the first, the kinds of drawing that the interface's pictures are made of into a
/// small surface off the screen, so that the driver has compiled their shaders before a screen first needs them. A
/// software driver takes tens of milliseconds for each, which would otherwise all fall in the frame that first shows a
/// screen full of pictures.
/// </summary>
internal sealed class ShaderWarmup : IDisposable
{
    private const int Side = 16;

    /// <summary>Grey, as the picture cache makes it for an image that is switched off.</summary>
    private static readonly float[] Grey =
        [0.3f, 0.59f, 0.11f, 0, 0, 0.3f, 0.59f, 0.11f, 0, 0, 0.3f, 0.59f, 0.11f, 0, 0, 0, 0, 0, 1, 0];

    private static readonly SKSamplingOptions[] Samplings = [new(SKFilterMode.Linear), new(SKFilterMode.Nearest)];

    private readonly Queue<Action<SKCanvas>> kinds = new();
    private readonly SKPaint paint = new();
    private readonly SKColorFilter tint = SKColorFilter.CreateBlendMode(new SKColor(40, 200, 90), SKBlendMode.Modulate);
    private readonly SKColorFilter grey = SKColorFilter.CreateColorMatrix(Grey);

    /// <summary>A widget's shading (hovered, pressed, switched off) over a tint, as the picture cache composes them.</summary>
    private readonly SKColorFilter shadedTint;
    private SKSurface? surface;
    private SKImage? picture;
    private SKShader? tiles;
    private bool hasSkippedFirst;

    public ShaderWarmup()
    {
        using (var shading = SKColorFilter.CreateColorMatrix(Grey))
            shadedTint = SKColorFilter.CreateCompose(shading, tint);

        foreach (var filter in new[] { null, tint, grey })
        {
            foreach (var sampling in Samplings)
            {
                kinds.Enqueue(canvas => DrawPictures(canvas, filter, sampling, smooth: false));
                kinds.Enqueue(canvas => DrawPictures(canvas, filter, sampling, smooth: true));
            }

            kinds.Enqueue(canvas => DrawFills(canvas, filter));
        }

        // What is compiled stays in memory while the game runs, so of the pictures under a widget's shading only those
        // that the screens draw are warmed up: exact ones over a tint.
        foreach (var sampling in Samplings)
            kinds.Enqueue(canvas => DrawPictures(canvas, shadedTint, sampling, smooth: false));

        kinds.Enqueue(DrawCutsAndLayers);
    }

    /// <summary>Draws the next kind, if any is left, on the context of the screen. The first frame is left alone.</summary>
    public void DrawNext(GRContext card)
    {
        if (!hasSkippedFirst)
        {
            hasSkippedFirst = true;
            return;
        }

        if (!kinds.TryDequeue(out var kind))
            return;

        if (surface is null && !TryBegin(card))
        {
            kinds.Clear();
            return;
        }

        var canvas = surface!.Canvas;
        canvas.Save();
        kind(canvas);
        canvas.RestoreToCount(1);
        surface.Flush();
        paint.Reset();
        if (kinds.Count == 0)
            Release();
    }

    public void Dispose()
    {
        Release();
        paint.Dispose();
        tint.Dispose();
        grey.Dispose();
        shadedTint.Dispose();
    }

    private bool TryBegin(GRContext card)
    {
        // Of the screen's orientation, since that is part of what the driver compiles.
        var info = new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul);
        surface = SKSurface.Create(card, budgeted: true, info, 0, GRSurfaceOrigin.BottomLeft);
        using var bitmap = new SKBitmap(new SKImageInfo(Side / 2, Side / 2, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(new SKColor(200, 120, 60, 180));
        using var inMemory = SKImage.FromBitmap(bitmap);
        picture = inMemory.ToTextureImage(card);
        tiles = picture?.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Samplings[0]);
        return surface is not null && picture is not null;
    }

    private void Release()
    {
        tiles?.Dispose();
        picture?.Dispose();
        surface?.Dispose();
        (tiles, picture, surface) = (null, null, null);
    }

    /// <summary>
    /// Pictures whole, cut into pieces, on whole pixels and between them, upright and turned; plain and shaded ones
    /// faded and at full opacity as well, since Skia leaves the paint's colour out of their shaders at full opacity.
    /// </summary>
    private void DrawPictures(SKCanvas canvas, SKColorFilter? filter, SKSamplingOptions sampling, bool smooth)
    {
        (paint.ColorFilter, paint.IsAntialias) = (filter, smooth);
        foreach (var opacity in filter is null || filter == shadedTint ? [200, 255] : new byte[] { 200 })
        {
            paint.Color = new SKColor(255, 255, 255, opacity);
            canvas.Save();
            DrawPictures(canvas, sampling);
            canvas.Restore();
        }
    }

    private void DrawPictures(SKCanvas canvas, SKSamplingOptions sampling)
    {
        var whole = SKRect.Create(picture!.Width, picture.Height);
        canvas.DrawImage(picture, 2, 1, sampling, paint);
        canvas.DrawImage(picture, 2.3f, 1.7f, sampling, paint);
        canvas.DrawImage(picture, whole, SKRect.Create(1.5f, 1.5f, 6.3f, 6.7f), sampling, paint);
        canvas.DrawImage(picture, SKRect.Create(1, 1, 12, 12), sampling, paint);
        canvas.RotateDegrees(10);
        canvas.DrawImage(picture, SKRect.Create(1, 1, 7, 7), sampling, paint);
    }

    /// <summary>Plain fills and repeated pictures.</summary>
    private void DrawFills(SKCanvas canvas, SKColorFilter? filter)
    {
        (paint.ColorFilter, paint.Color) = (filter, new SKColor(90, 160, 220, 200));
        foreach (var smooth in new[] { false, true })
        {
            paint.IsAntialias = smooth;
            canvas.DrawRect(SKRect.Create(0.5f, 0.5f, 7, 7), paint);
            paint.Shader = tiles;
            canvas.DrawRect(SKRect.Create(0, 0, 12, 12), paint);
            paint.Shader = null;
        }
    }

    /// <summary>What masks and round cuts draw with: erasing by a picture, a layer, a smooth round clip.</summary>
    private void DrawCutsAndLayers(SKCanvas canvas)
    {
        canvas.SaveLayer(SKRect.Create(Side, Side), null);
        canvas.DrawRect(SKRect.Create(Side, Side), paint);
        paint.BlendMode = SKBlendMode.DstIn;
        canvas.DrawImage(picture, 0, 0, Samplings[1], paint);
        paint.BlendMode = SKBlendMode.SrcOver;
        canvas.Restore();

        using var round = new SKRoundRect(SKRect.Create(1, 1, 10, 10), 4);
        canvas.ClipRoundRect(round, antialias: true);
        canvas.DrawImage(picture, 0, 0, Samplings[0], paint);
    }
}

using SkiaSharp;

namespace Lanfan.Engine;

/// <summary>All that decides the pixels of an image, apart from its sprite, its tint and its fill.</summary>
/// <param name="Size">The size of the picture in units.</param>
/// <param name="Region">The part of the repeated sprite to show, in fractions; null for the sprite itself.</param>
/// <param name="BorderScale">The factor on the sprite's border; 0 to stretch the sprite whole.</param>
internal readonly record struct ImageLook(
    Vector2 Size, Rect? Region, float BorderScale, bool IsCircle, VerticalGradient? Gradient, Glow? Glow)
{
    /// <summary>Whether there are effects, which are worked into a raster once and not paid for every frame.</summary>
    public bool HasEffects => IsCircle || Gradient is not null || Glow is not null;

    /// <summary>How many units the effects reach beyond the picture.</summary>
    public float Margin => Glow?.Width ?? 0;

    /// <summary>
    /// Draws a sprite without effects. Where it drew one raster whole, pixel for pixel, it tells which, and the pixel
    /// of the surface that the raster's corner fell on.
    /// </summary>
    /// <param name="scale">The pixels to a unit to rasterise at.</param>
    public (Raster Raster, SKPointI Corner)? DrawPlain(
        SKCanvas canvas, PictureCache cache, Sprite sprite, SKRect box, Vector2 scale, SKPaint paint)
    {
        if (Region is { } region)
        {
            var tile = Size / Vector2.Abs(region.Size);
            if (sprite.GetRaster(cache, canvas, PictureCache.ToPixels(tile * scale)) is { } raster)
                DrawRegion(canvas, raster, region, box, paint);
        }
        else if (BorderScale > 0)
        {
            NineSlice.Draw(canvas, cache, sprite, box, BorderScale, scale, paint);
        }
        else if (sprite.GetRaster(cache, canvas, PictureCache.ToPixels(Size * scale)) is { } raster
            && PixelGrid.Draw(canvas, raster, box, paint) is { } corner)
        {
            return (raster, corner);
        }

        return null;
    }

    /// <summary>Makes the pixels of a sprite, or of plain white, with the effects and the margin around them.</summary>
    public SKImage Bake(PictureCache cache, Sprite? sprite, SKSizeI pixels)
    {
        var scale = new Vector2(pixels.Width, pixels.Height) / (Size + new Vector2(2 * Margin));
        var box = SKRect.Create(Margin, Margin, Size.X, Size.Y);
        using var surface = PictureCache.CreateSurface(pixels);
        using var paint = new SKPaint { Color = SKColors.White };
        var canvas = surface.Canvas;
        canvas.Save();
        canvas.Scale(scale.X, scale.Y);
        if (IsCircle)
        {
            using var circle = new SKRoundRect();
            canvas.ClipRoundRect(FitCircle(circle, box), antialias: true);
        }

        if (sprite is null)
            canvas.DrawRect(box, paint);
        else
            DrawPlain(canvas, cache, sprite, box, scale, paint);

        canvas.Restore();
        if (Gradient is { } gradient)
            Multiply(canvas, gradient, box.Top * scale.Y, box.Bottom * scale.Y);

        if (Glow is { } glow)
            AddGlow(surface, glow, glow.Width * scale.X);

        return surface.Snapshot();
    }

    /// <summary>Makes a shape the largest circle in the middle of a box.</summary>
    public static SKRoundRect FitCircle(SKRoundRect shape, SKRect box)
    {
        var radius = MathF.Min(box.Width, box.Height) / 2;
        shape.SetOval(SKRect.Create(box.MidX - radius, box.MidY - radius, 2 * radius, 2 * radius));
        return shape;
    }

    private static void DrawRegion(SKCanvas canvas, Raster raster, Rect region, SKRect box, SKPaint paint)
    {
        var (width, height) = (raster.Size.Width, raster.Size.Height);
        var source = SKRect.Create(
            region.X * width, (1 - region.Top) * height, region.Width * width, region.Height * height);
        canvas.Save();
        canvas.Translate(box.Left, box.Top);
        canvas.Scale(box.Width / source.Width, box.Height / source.Height);
        canvas.Translate(-source.Left, -source.Top);
        paint.Shader = raster.RepeatingFor(canvas);
        canvas.DrawRect(source, paint);
        paint.Shader = null;
        canvas.Restore();
    }

    private static void Multiply(SKCanvas canvas, VerticalGradient gradient, float top, float bottom)
    {
        SKColor[] colors = [(SKColor)PictureCache.ToSkia(gradient.Top), (SKColor)PictureCache.ToSkia(gradient.Bottom)];
        using var shader = SKShader.CreateLinearGradient(new(0, top), new(0, bottom), colors, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Modulate };
        canvas.DrawPaint(paint);
    }

    private static void AddGlow(SKSurface surface, Glow glow, float reach)
    {
        // A blur fades out after about two and a half deviations.
        var deviation = reach / 2.5f;
        using var shape = surface.Snapshot();
        using var blur = SKImageFilter.CreateBlur(deviation, deviation);
        Shine(SKBlendMode.SrcATop, -glow.Inner, glow.Inner);
        Shine(SKBlendMode.DstOver, glow.Outer, 0);

        // Paints the glow's colour with an alpha of "gain × blurred shape + offset".
        void Shine(SKBlendMode blend, float gain, float offset)
        {
            var (r, g, b, a) = glow.Color;
            using var colour = SKColorFilter.CreateColorMatrix(
                [0, 0, 0, 0, r, 0, 0, 0, 0, g, 0, 0, 0, 0, b, 0, 0, 0, gain * a, offset * a]);
            using var filter = SKImageFilter.CreateColorFilter(colour, blur);
            using var paint = new SKPaint { ImageFilter = filter, BlendMode = blend };
            surface.Canvas.DrawImage(shape, 0, 0, Raster.Exact, paint);
        }
    }
}

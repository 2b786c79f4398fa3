using SkiaSharp;

namespace Lanfan.Engine;

/// <summary>
/// A sprite that shows a GL texture, such as one that a camera draws into. Without GL it is blank. Its picture of the
/// texture belongs to the card, so the stage that made it lets go of it, on its own thread: when the texture changes,
/// when the sprite is dropped, and at the latest when the stage ends.
/// </summary>
public sealed class TextureSprite(string name, int width, int height)
    : Sprite(name, new Vector2(width, height), default)
{
    private const uint Texture2D = 0x0DE1;
    private const uint Rgba8 = 0x8058;

    private Raster? raster;
    private PictureCache? holder;

    /// <summary>An RGBA8 texture of the sprite's size, bottom row first; 0 for none. It stays the caller's.</summary>
    public uint Texture
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            holder?.LetGo(raster!);
            Forget();
        }
    }

    /// <summary>Whether it has been drawn since this was last cleared: whether its texture is still wanted.</summary>
    internal bool WasDrawn { get; set; }

    /// <summary>The pixels are out of reach on the graphics card, so the picture counts as opaque.</summary>
    public override Color ColorAt(Vector2 fraction) => Color.White;

    internal override Raster? GetRaster(PictureCache cache, SKCanvas canvas, SKSizeI pixels)
    {
        WasDrawn = true;
        if (raster is null && Texture != 0 && canvas.Context is { } context && Wrap(context) is { } wrapped)
        {
            (raster, holder) = (wrapped, cache);
            cache.Hold(this, wrapped);
        }

        return raster;
    }

    /// <summary>Drops the picture, which its stage has let go of or is about to.</summary>
    internal void Forget() => (raster, holder) = (null, null);

    private Raster? Wrap(GRRecordingContext context)
    {
        using var texture = new GRBackendTexture(width, height, false, new GRGlTextureInfo(Texture2D, Texture, Rgba8));
        var image = SKImage.FromTexture(context, texture, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        return image is null ? null : new Raster(image);
    }
}

using Silk.NET.OpenGL;
using SkiaSharp;
using static SDL.SDL3;

namespace Lanfan.Desktop;

/// <summary>Draws a stage into the current GL context: the world with plain GL, the interface over it with Skia.</summary>
internal sealed class FramePainter : IDisposable
{
    /// <summary>Skia clips and fills paths through the stencil buffer.</summary>
    public const int StencilBits = 8;

    /// <summary>
    /// What Skia may keep of the card's memory beyond what is in use, for reuse: textures of pictures that the
    /// picture cache has let go, layers and glyph atlases. Its own default of 256 MB kept every picture of every
    /// screen opened since the start, which under a software driver all lie in the process.
    /// </summary>
    public const long CardCacheBytes = 32 << 20;

    /// <summary>
    /// How many sizes and styles of typefaces Skia keeps ready to draw glyphs with, each with its rasteriser's state
    /// (some 70 KB for these CJK fonts). Its own default of 2,048 kept every size of text shown since the start: 265
    /// after a first voyage, 14 MB more than 64. A frame of the map or of a screen draws far fewer.
    /// </summary>
    public const int MostTypefaceSizes = 64;

    private readonly GL gl = GL.GetApi(FindFunction);
    private readonly GRGlInterface functions;
    private readonly GRContext skia;
    private readonly ShaderWarmup shaders = new();
    private WorldRenderer? connectedWorld;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private SKSizeI size;

    /// <summary>The interface that this painter's hand-overs were last given to.</summary>
    private UiRenderer? handingOver;

    public FramePainter()
    {
        Renderer = gl.GetStringS(StringName.Renderer);
        functions = GRGlInterface.CreateOpenGl(FindFunction) ?? throw Unusable();
        skia = GRContext.CreateGl(functions) ?? throw Unusable();
        skia.SetResourceCacheLimit(CardCacheBytes);
        SKGraphics.SetFontCacheCountLimit(MostTypefaceSizes);
    }

    public string Renderer { get; }

    /// <summary>
    /// Draws a frame, unless it may be held back and the interface holds it back until new pictures are ready; then
    /// nothing is drawn, and the screen is to keep the frame that it shows.
    /// </summary>
    public bool Paint(Stage stage, int width, int height, bool mayHoldBack)
    {
        var canvas = SurfaceOfSize(new SKSizeI(width, height)).Canvas;
        var ui = stage.Get<UiRenderer>();
        if (!ui.Prepare(canvas, mayHoldBack))
            return false;

        var world = stage.Get<WorldRenderer>();
        if (world != connectedWorld)
        {
            world.Connect(FindFunction);
            connectedWorld = world;
        }

        world.Draw();

        // Hands the world to the driver, so that it can be drawn while the interface is laid out and recorded rather
        // than only once the frame is swapped. A driver that works in software rasterises on other threads meanwhile.
        gl.Flush();

        // Skia remembers the GL state that it left, and the world has changed it.
        skia.ResetContext();
        if (ui != handingOver)
            (ui.HandOver, handingOver) = (HandOver, ui);

        ui.Draw(canvas);
        canvas.RestoreToCount(1);
        skia.Flush();
        if (ui.HasForgottenPictures)
            skia.PurgeUnlockedResources(scratchResourcesOnly: false);

        shaders.DrawNext(skia);
        if (ui.HasSettled)
            NativeHeap.HandBackFreeMemory();

        return true;
    }

    public void Finish() => gl.Finish();

    /// <summary>Has Skia draw what it has been given so far, and hands that to the driver.</summary>
    private void HandOver()
    {
        skia.Flush();
        gl.Flush();
    }

    /// <summary>The frame that was painted last, as long as it has not been swapped away.</summary>
    public SKBitmap ReadPixels()
    {
        var picture = new SKBitmap(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (surface?.ReadPixels(picture.Info, picture.GetPixels(), picture.RowBytes, 0, 0) != true)
            throw new InvalidOperationException("The frame could not be read back from the graphics driver.");

        // The display ignores whatever alpha blending has left in the buffer; a picture must do the same.
        var bytes = picture.GetPixelSpan();
        for (var alpha = 3; alpha < bytes.Length; alpha += 4)
            bytes[alpha] = byte.MaxValue;

        return picture;
    }

    public void Dispose()
    {
        shaders.Dispose();
        surface?.Dispose();
        target?.Dispose();
        skia.Dispose();
        functions.Dispose();
        gl.Dispose();
    }

    /// <summary>GLX answers every name with a pointer, and Skia would call the EGL ones that it asks for.</summary>
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private StartupException Unusable() =>
        new($"The OpenGL driver \"{Renderer}\" cannot draw the interface. Install or update the graphics driver.");

    private SKSurface SurfaceOfSize(SKSizeI wanted)
    {
        if (surface is not null && size == wanted)
            return surface;

        surface?.Dispose();
        target?.Dispose();
        size = wanted;
        var backBuffer = new GRGlFramebufferInfo(fboId: 0, SKColorType.Rgba8888.ToGlSizedFormat());
        target = new GRBackendRenderTarget(size.Width, size.Height, sampleCount: 0, StencilBits, backBuffer);
        surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        return surface ?? throw Unusable();
    }
}

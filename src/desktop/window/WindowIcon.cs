/*
 * Renders the embedded icon.svg with Skia and passes the pixels to SDL as the window's icon.
 */
using SDL;
using SkiaSharp;
using Svg.Skia;
using static SDL.SDL3;

namespace Lanfan.Desktop;

/// <summary>The sailing ship that stands for the game in the title bar and the task list.</summary>
internal static unsafe class WindowIcon
{
    /// <summary>
    /// The picture is drawn unscaled, so whatever lies beyond 128 pixels is cut off.
    /// </summary>
    private const int Size = 128;

    public static void Apply(SDL_Window* window)
    {
        using var source = typeof(WindowIcon).Assembly.GetManifestResourceStream("icon.svg")!;
        using var svg = SKSvg.CreateFromStream(source);
        using var bitmap = new SKBitmap(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.DrawPicture(svg.Picture);

        // The surface borrows the bitmap's pixels, so the bitmap must outlive it.
        var surface = SDL_CreateSurfaceFrom(Size, Size, SDL_PIXELFORMAT_RGBA32, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }
}

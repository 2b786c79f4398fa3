using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Lanfan.Desktop;

/// <summary>
/// The desktop window and its GL context, hosting the stage of the thread that opened it. A frame is
/// <see cref="PumpEvents"/>, <see cref="Stage.Step"/>, <see cref="Draw"/> and <see cref="Swap"/>. Dispose the stage
/// first: its services release what they hold in the context.
/// </summary>
public sealed unsafe class GameWindow : IHost, IDisposable
{
    public const string Title = "澜帆纪行";
    public const int DefaultWidth = 1440;
    public const int DefaultHeight = 720;

    private const int UsualRefreshRate = 60;
    private const int SmallestWidth = 640;
    private const int SmallestHeight = 320;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly FramePainter painter;
    private readonly WindowEvents events;

    /// <exception cref="StartupException">There is no display, or it does not offer OpenGL 3.3.</exception>
    public GameWindow(string dataFolder, string contentFolder)
    {
        DataFolder = dataFolder;
        ContentFolder = contentFolder;
        NativeHeap.SetThresholds();
        try
        {
            StartVideo();
            window = OpenWindow();
            context = SDL_GL_CreateContext(window);
            if (context == null)
                throw MissingGl();

            painter = new FramePainter();
        }
        catch (StartupException)
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            throw;
        }

        events = new WindowEvents(this);
        SDL_GL_SetSwapInterval(0);
        SDL_SetWindowMinimumSize(window, SmallestWidth, SmallestHeight);
        WindowIcon.Apply(window);
        SDL_ShowWindow(window);
        ReadSize();
    }

    public Vector2 ScreenSize { get; private set; }

    public string DataFolder { get; }

    public string ContentFolder { get; }

    /// <summary>The usual rate stands in where the display does not tell its own.</summary>
    public int RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
            return mode is not null && mode->refresh_rate >= 1 ? (int)MathF.Round(mode->refresh_rate) : UsualRefreshRate;
        }
    }

    public bool SyncsToDisplay
    {
        get;
        set
        {
            field = value;
            SDL_GL_SetSwapInterval(value ? 1 : 0);
        }
    }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>Whether the window is minimised or sent to the background, so that drawing would be wasted.</summary>
    public bool IsSuspended => events.IsSuspended;

    /// <summary>The graphics driver's name for itself.</summary>
    public string Renderer => painter.Renderer;

    /// <summary>Pixels for each unit of the window system's coordinates; above 1 on some high-density displays.</summary>
    private float PixelDensity => SDL_GetWindowPixelDensity(window);

    /// <summary>Hands what the player and the system did since the last call to the stage.</summary>
    public void PumpEvents()
    {
        events.Pump(Stage.Current);
        ReadSize();
    }

    /// <summary>
    /// Draws the world and then the interface, without showing the result yet. False where the frame was held back
    /// for a screen's new pictures: nothing was drawn, and the last frame is to stay on the screen.
    /// </summary>
    public bool Draw() => painter.Paint(Stage.Current, (int)ScreenSize.X, (int)ScreenSize.Y, mayHoldBack: true);

    /// <summary>Shows what was drawn.</summary>
    public void Swap() => SDL_GL_SwapWindow(window);

    public void KeepScreenAwake() => SDL_DisableScreenSaver();

    /// <summary>Waits until the driver has carried out all drawing, so that a measurement includes it.</summary>
    public void FinishDrawing() => painter.Finish();

    /// <summary>Draws the stage as it stands and returns the picture.</summary>
    public SKBitmap Capture()
    {
        painter.Paint(Stage.Current, (int)ScreenSize.X, (int)ScreenSize.Y, mayHoldBack: false);
        return painter.ReadPixels();
    }

    /// <summary>Draws the stage as it stands into a PNG file, making its folder if need be.</summary>
    public void SaveScreenshot(string path)
    {
        using var picture = Capture();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, quality: 100);
    }

    /// <summary>Gives the drawing surface a size in pixels. The stage lays itself out anew in its next step.</summary>
    public void Resize(int width, int height)
    {
        SDL_SetWindowSize(window, (int)(width / PixelDensity), (int)(height / PixelDensity));
        SDL_SyncWindow(window);

        // Drivers resize the back buffer only at a swap.
        Swap();
        ReadSize();
    }

    public void SetTitle(string title)
    {
        SDL_SetWindowTitle(window, title);
        X11WindowName.Set(window, title);
    }

    public void BeginTextInput(Rect caret)
    {
        var density = PixelDensity;
        var area = new SDL_Rect
        {
            x = (int)(caret.X / density),
            y = (int)((ScreenSize.Y - caret.Top) / density),
            w = Math.Max(1, (int)(caret.Width / density)),
            h = (int)(caret.Height / density),
        };
        SDL_SetTextInputArea(window, &area, cursor: 0);
        if (!SDL_TextInputActive(window))
            SDL_StartTextInput(window);
    }

    public void EndTextInput() => SDL_StopTextInput(window);

    public void OpenInBrowser(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            Log.Notice($"The browser could not be opened: {SDL_GetError()}");
    }

    public void Dispose()
    {
        painter.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>Turns the window system's coordinates (y down) into screen pixels (y up).</summary>
    internal Vector2 ToScreen(float x, float y) => new(x * PixelDensity, ScreenSize.Y - y * PixelDensity);

    internal void Restore() => SDL_RestoreWindow(window);

    private static void StartVideo()
    {
        SDL_SetAppMetadata(Title, (string?)null, "lanfan");

        // The main loop handles signals itself, and the close button is only a request that the game may refuse.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_QUIT_ON_LAST_WINDOW_CLOSE, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Text fields draw the text being composed; the list of candidates stays the system's.
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");

        // Without a display, SDL falls back to drivers that show nothing, and the game would run unseen.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new StartupException("No display was found. Start the game from a desktop session.");
    }

    private static SDL_Window* OpenWindow()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, FramePainter.StencilBits);

        const SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var scale = OpeningScale();
        var window = SDL_CreateWindow(Title, (int)(DefaultWidth * scale), (int)(DefaultHeight * scale), flags);
        if (window == null)
            throw MissingGl();

        X11WindowName.Set(window, Title);
        return window;
    }

    /// <summary>
    /// Where windows are measured in pixels, the desktop's magnification has to be applied by hand. The window never
    /// opens larger than the desktop.
    /// </summary>
    private static float OpeningScale()
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = MathF.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        if (!SDL_GetDisplayUsableBounds(display, &room))
            return scale;

        return MathF.Min(scale, MathF.Min((float)room.w / DefaultWidth, (float)room.h / DefaultHeight));
    }

    private static StartupException MissingGl() =>
        new($"OpenGL 3.3 is not available ({SDL_GetError()}). Install or update the graphics driver.");

    private void ReadSize()
    {
        int width, height;
        if (SDL_GetWindowSizeInPixels(window, &width, &height) && width > 0 && height > 0)
            ScreenSize = new Vector2(width, height);
    }
}

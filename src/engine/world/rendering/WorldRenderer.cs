using Silk.NET.OpenGL;

namespace Lanfan.Engine;

/// <summary>
/// Draws what the cameras of a stage see. A host with a window connects it once and calls it each frame.
/// </summary>
public sealed class WorldRenderer : StageService
{
    /// <summary>Meshes and pictures that go unused for so many frames leave the graphics card.</summary>
    private const int FramesBetweenSweeps = 600;

    private static readonly string[] SoftwareDrivers =
        ["llvmpipe", "softpipe", "SwiftShader", "Software", "Basic Render"];

    private readonly List<Camera> ordered = [];
    private GL? gl;
    private WorldPainter painter = null!;
    private CameraView view = null!;
    private SmoothTarget? smoothScreen;

    /// <summary>
    /// The picture behind full screens is let go of once it has been neither taken nor shown for so many seconds, about
    /// as long as the sweeps take at 60 frames a second: it is 8 MB at 1440 by 720 with its depth buffer, and a player
    /// who sails on has no use for it.
    /// </summary>
    private const double CaptureKeptSeconds = 10;

    // Kept from one capture to the next: making a target costs a software driver more than drawing into it.
    private SmoothTarget? captureTarget;
    private TextureSprite? captured;
    private double captureLastWanted;
    private bool isCaptureOfLeftScene;
    private int frames;

    /// <summary>
    /// Whether the screen is drawn with four samples a pixel, as pictures always are. Connecting turns it on unless
    /// the driver works in software, where it would cost most of a frame.
    /// </summary>
    public bool SmoothsEdges { get; set; }

    /// <summary>
    /// Whether <see cref="Camera.CaptureOnCard"/> keeps its picture on the graphics card, as it does unless a
    /// measurement compares it with reading the picture back as <see cref="Camera.Capture"/> does.
    /// </summary>
    public bool KeepsCapturesOnCard { get; set; } = true;

    /// <summary>The draw calls of the world in the last frame, and the vertices that they drew.</summary>
    public (int Draws, int Vertices) LastFrame { get; private set; }

    internal List<Camera> Cameras { get; } = [];

    /// <summary>
    /// Rectangles of the screen's pixels, from its bottom left, that the interface will cover with opaque pictures in
    /// the frame being drawn: what lies wholly under one of them is not drawn on the screen. Set for each frame.
    /// </summary>
    internal List<Rect> Hidden { get; } = [];

    internal List<Renderer> Renderers { get; } = [];

    internal List<Sun> Suns { get; } = [];

    /// <summary>Starts using the calling thread's GL 3.3 context, which must outlive the stage.</summary>
    public void Connect(Func<string, nint> findGlFunction)
    {
        gl = GL.GetApi(findGlFunction);
        painter = new WorldPainter(gl);
        view = new CameraView(gl, painter, this);
        SmoothsEdges = !SoftwareDrivers.Any(gl.GetStringS(StringName.Renderer).Contains);
    }

    /// <summary>
    /// Clears the window's framebuffer and draws the world into it. It needs a depth and a stencil buffer, and leaves
    /// the GL state changed: whoever draws next must not trust what it remembers of it.
    /// </summary>
    public void Draw()
    {
        if (gl is null)
            return;

        painter.Counted = default;
        FreeUnusedCapture();
        OrderCameras();
        DrawPictures();
        DrawScreen(gl);
        LastFrame = painter.Counted;
        if (++frames % FramesBetweenSweeps == 0)
            painter.FreeUnused();
    }

    internal SmoothTarget CreateTarget(int width, int height) => new(gl!, width, height);

    internal Sprite Capture(Camera camera, int width, int height, bool onCard = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(Math.Min(width, height));
        if (gl is null)
        {
            Color[] blank = [.. Enumerable.Repeat(camera.ClearColor, width * height)];
            return Sprite.FromPixels(camera.Node.Name, width, height, blank);
        }

        var wanted = (width, height, SmoothsEdges);
        if (captureTarget is not { } target || (target.Width, target.Height, target.Smooth) != wanted)
        {
            captureTarget?.Dispose();
            // Smoothed as the screen is, so that the picture looks like what it replaces.
            captureTarget = target = new SmoothTarget(gl, width, height, SmoothsEdges);
        }

        DrawInto(target, camera);
        (captureLastWanted, isCaptureOfLeftScene) = (Time.RealNow, false);
        if (!onCard || !KeepsCapturesOnCard)
            return new BitmapSprite(camera.Node.Name, target.ReadPixels(), default);

        // Handed to the driver at once, so that it is rasterised while the rest of the frame is built, before the
        // interface that shows it waits for it.
        gl.Flush();
        return captured = new TextureSprite(camera.Node.Name, width, height) { Texture = target.Texture.Handle };
    }

    /// <summary>
    /// The scene has been replaced: the picture of the one left is kept only while a screen still shows it, and the
    /// next scene's screens take pictures of their own.
    /// </summary>
    internal void LeaveScene() => isCaptureOfLeftScene = captureTarget is not null;

    /// <summary>Lets go of the captures' target once its picture has long been unused, or is of a scene left.</summary>
    private void FreeUnusedCapture()
    {
        if (captureTarget is null)
            return;

        // Whether the interface drew the picture in the last frame.
        if (captured is { WasDrawn: true })
            (captured.WasDrawn, captureLastWanted) = (false, Time.RealNow);
        else if (isCaptureOfLeftScene)
            captureLastWanted = double.NegativeInfinity;

        if (Time.RealNow - captureLastWanted < CaptureKeptSeconds)
            return;

        isCaptureOfLeftScene = false;
        captured?.Texture = 0;
        captured = null;
        captureTarget.Dispose();
        captureTarget = null;
    }

    protected internal override void Shutdown()
    {
        if (gl is null)
            return;

        smoothScreen?.Dispose();
        captureTarget?.Dispose();
        painter.FreeAll();
        gl.Dispose();
        gl = null;
    }

    /// <summary>Lists the cameras that draw, by order and then by age.</summary>
    private void OrderCameras()
    {
        ordered.Clear();
        foreach (var camera in Cameras)
        {
            if (camera.Projection == Projection.Interface)
                continue;

            var place = ordered.Count;
            while (place > 0 && ordered[place - 1].Order > camera.Order)
                place--;

            ordered.Insert(place, camera);
        }
    }

    private void DrawPictures()
    {
        foreach (var camera in ordered)
        {
            if (camera.Target is { IsRunning: true } picture && UiSpace.IsInSight(picture.Node))
                DrawInto(picture.TargetFor(this), camera);
        }

        ordered.RemoveAll(static camera => camera.Target is not null);
    }

    private void DrawInto(SmoothTarget target, Camera camera)
    {
        target.Bind();
        view.Draw(camera, target.Width, target.Height, clearsColor: true);
        target.Resolve();
    }

    private void DrawScreen(GL gl)
    {
        // A base camera wipes out all that was drawn before it.
        var lastBase = ordered.FindLastIndex(static camera => !camera.IsOverlay);
        var size = Vector2.Max(Stage.Host.ScreenSize, Vector2.One);
        var (width, height) = ((int)size.X, (int)size.Y);
        var smooth = SmoothsEdges && ordered.Count > 0 ? SmoothScreen(width, height) : null;

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        smooth?.Bind();
        if (lastBase < 0)
            view.Clear(Color.Black);

        for (var i = Math.Max(0, lastBase); i < ordered.Count; i++)
            view.Draw(ordered[i], width, height, clearsColor: i == lastBase, Hidden);

        Hidden.Clear();

        if (smooth is null)
            return;

        smooth.ShowInWindow();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        view.Clear(null);
    }

    private SmoothTarget SmoothScreen(int width, int height)
    {
        if (smoothScreen?.Width == width && smoothScreen.Height == height)
            return smoothScreen;

        smoothScreen?.Dispose();
        return smoothScreen = CreateTarget(width, height);
    }
}

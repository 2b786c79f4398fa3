namespace Lanfan.Engine;

/// <summary>
/// The root of a piece of interface. On the screen it keeps its node centred, scaled and as large as the window, so
/// that the world x and y of every node below are screen pixels.
/// </summary>
public sealed class Canvas : Component
{
    private CanvasStack? stack;

    /// <summary>The area that always fits on the screen; a window of another shape adds width or height.</summary>
    [Setting]
    public Vector2 DesignSize
    {
        get;
        set
        {
            field = value;
            FitScreen();
        }
    } = new(2160, 1080);

    /// <summary>A higher order is in front. Among equals it is the nearer, then the one enabled last.</summary>
    [Setting]
    public int SortOrder { get; set; }

    /// <summary>Whether a canvas inside another leaves its place among its siblings, and the clips above it.</summary>
    [Setting]
    public bool HasOwnOrder { get; set; }

    /// <summary>Whether the pointer can hit anything on this canvas.</summary>
    [Setting]
    public bool CatchesPointer { get; set; } = true;

    /// <summary>
    /// Whether the canvas stands in the world, a unit to a world unit, where its node puts it. Such canvases are drawn
    /// over the world and under all those on the screen.
    /// </summary>
    [Setting]
    public bool InWorld
    {
        get;
        set
        {
            field = value;
            FitScreen();
        }
    }

    /// <summary>The camera that a canvas in the world is seen through; the main camera if none is given.</summary>
    [Setting]
    public Camera? Camera { get; set; }

    /// <summary>The outermost canvas above this one, or this one.</summary>
    public Canvas Root => Node.Parent?.GetInParents<Canvas>()?.Root ?? this;

    /// <summary>How many pixels a unit covers.</summary>
    public float ScaleFactor
    {
        get
        {
            var ratio = PixelRect.Size / Root.DesignSize;
            return MathF.Min(ratio.X, ratio.Y);
        }
    }

    /// <summary>The part of the screen that the canvas covers, which is all of it.</summary>
    public Rect PixelRect => new(Vector2.Zero, Vector2.Max(Vector2.One, Stage.Current.Host.ScreenSize));

    /// <summary>Whether the canvas is drawn in a turn of its own, and not as a part of the one around it.</summary>
    internal bool IsLayer => HasOwnOrder || Root == this;

    /// <summary>Takes world points to screen pixels, before the division by w.</summary>
    internal Matrix4x4 WorldToScreen
    {
        get
        {
            if (Viewer is not { } camera)
                return Matrix4x4.Identity;

            var half = new Vector3(PixelRect.Center, 1);
            var clipToScreen = Matrix4x4.CreateScale(half) * Matrix4x4.CreateTranslation(half);
            return camera.WorldToClip(half.X / half.Y) * clipToScreen;
        }
    }

    /// <summary>How far the canvas is in front of its camera: 0 on the screen, negative while unseen.</summary>
    internal float Distance =>
        Viewer is { } camera ? camera.WorldToViewport(Node.Position).Z : Root.InWorld ? -1 : 0;

    private Camera? Viewer =>
        Root is { InWorld: true } root ? (root.Camera.IsAlive() ? root.Camera : Camera.Main) : null;

    internal bool IsBehind(Canvas other) => Root.InWorld != other.Root.InWorld
        ? Root.InWorld
        : SortOrder != other.SortOrder ? SortOrder < other.SortOrder : Distance > other.Distance;

    internal void FitScreen()
    {
        if (!IsRunning || InWorld || Root != this)
            return;

        var scale = ScaleFactor;
        Node.LocalScale = new Vector3(scale, scale, 1);
        Node.Rect.Pivot = new Vector2(0.5f);
        Node.Position = new Vector3(PixelRect.Center, 0);
        Node.Rect.Size = PixelRect.Size / scale;
    }

    protected override void OnEnable()
    {
        stack = Stage.Current.Get<CanvasStack>();
        stack.Add(this);
        FitScreen();
    }

    protected override void OnDisable() => stack?.Remove(this);

    protected override void OnParentChanged() => FitScreen();
}

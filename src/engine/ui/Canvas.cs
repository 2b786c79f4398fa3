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

    /// <summary>A higher order is drawn later and hit first. Among equals the canvas enabled last is in front.</summary>
    [Setting]
    public int SortOrder { get; set; }

    /// <summary>Whether a canvas inside another leaves its place among its siblings, and the clips above it.</summary>
    [Setting]
    public bool HasOwnOrder { get; set; }

    /// <summary>Whether the pointer can hit anything on this canvas.</summary>
    [Setting]
    public bool CatchesPointer { get; set; } = true;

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
    internal Matrix4x4 WorldToScreen => Matrix4x4.Identity;

    internal void FitScreen()
    {
        if (!IsRunning || Root != this)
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

namespace module.ui;

/// <summary>
/// Keeps a background as wide as the main canvas, by resizing or by scaling it. A background of its own shape is made
/// taller as well where the canvas is taller than that shape, so that it covers the canvas and leaves no bands.
/// </summary>
public sealed class AdaptiveResolutionNode : Component
{
    private const float FirstCheckSeconds = 0.5f;
    private const float CheckSeconds = 0.1f;

    private int lastWidth;
    private int lastHeight;
    private bool _isScale;
    private bool _useSelfRate;
    private NodeRect? rect;

    /// <summary>The seconds until the canvas is next measured.</summary>
    private float time;

    private static Vector2 CanvasSize => UIWapper.uiCanvas.GetCanvasSizeDelta();

    /// <summary>
    /// The size that makes a rectangle as wide as the canvas, and square; or of its own shape, the least that covers the
    /// canvas.
    /// </summary>
    public static Vector2 GetSize(NodeRect rect, bool useOwnWHRate)
    {
        var canvas = CanvasSize;
        if (!useOwnWHRate || rect.Width <= 0 || rect.Height <= 0)
            return new Vector2(canvas.X, canvas.X);

        var scale = MathF.Max(canvas.X / rect.Width, canvas.Y / rect.Height);
        return rect.Size * scale;
    }

    public static void Set(NodeRect rect, bool useOwnWHRate) => rect.Size = GetSize(rect, useOwnWHRate);

    public static void SetScale(NodeRect rect, bool useOwnWHRate) =>
        rect.Node.LocalScale = new Vector3(GetSize(rect, useOwnWHRate) / rect.Size, 1);

    /// <summary>Fits the node now, and again whenever the canvas changes.</summary>
    public void Init(bool isScale, bool useSelfRate)
    {
        _isScale = isScale;
        _useSelfRate = useSelfRate;
        rect = Node.Rect;
        FitToCanvas();
        time = FirstCheckSeconds;
    }

    public void UpdateAdaptive(bool isScale, bool useSelfRate)
    {
        if (isScale)
            SetScale(Node.Rect, useSelfRate);
        else
            Set(Node.Rect, useSelfRate);
    }

    protected override void OnUpdate()
    {
        time -= Time.Delta;
        if (rect is null || time > 0)
            return;

        time = CheckSeconds;
        if ((int)CanvasSize.X != lastWidth || (int)CanvasSize.Y != lastHeight)
            FitToCanvas();
    }

    private void FitToCanvas()
    {
        lastWidth = (int)CanvasSize.X;
        lastHeight = (int)CanvasSize.Y;
        UpdateAdaptive(_isScale, _useSelfRate);
    }
}

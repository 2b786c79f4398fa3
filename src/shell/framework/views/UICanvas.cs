namespace aot.framework.gui;

/// <summary>One canvas of the interface, with the measures that views need of it.</summary>
public sealed class UICanvas
{
    public readonly Node node;
    public readonly Canvas canvas;
    public readonly NodeRect canvasRect;

    /// <summary>The centred area of the design's shape, in pixels.</summary>
    public Rect size1080P;

    public UICanvas(Node node)
    {
        this.node = node;
        canvas = node.Require<Canvas>();
        canvasRect = node.Rect;
        size1080P = Get1080PSacleSize();
    }

    /// <summary>The node that views on this canvas hang under.</summary>
    public Node transform => node;

    /// <summary>The root of the battle's layers on this canvas, switched on by the scene that uses it.</summary>
    public Node BattleUI
    {
        get => field ??= node.Find("BattleUI") ?? throw new InvalidOperationException($"{node.Name} has no battle layer.");
        set;
    }

    /// <summary>A rectangle in design units around a position of the interface, in screen pixels.</summary>
    public static Rect Get1080PSacleSize(Vector3 position, Rect rect)
    {
        var origin = UIWapper.uiCamera.WorldToScreen(position with { Z = 0 }).XY();
        var scale = UIWapper.uiCanvas.canvas.ScaleFactor;
        return new Rect(origin + scale * rect.Min, scale * rect.Size);
    }

    /// <summary>The largest rectangle of the design's shape that is centred on the canvas, in pixels.</summary>
    public Rect Get1080PSacleSize()
    {
        var pixels = canvas.PixelRect.Size;
        var width = MathF.Min(pixels.X, pixels.Y * ScreenSize.SizeRate);
        var size = new Vector2(width, width / ScreenSize.SizeRate);
        return new Rect((pixels - size) / 2, size);
    }

    /// <summary>Where on this canvas its camera sees a world position.</summary>
    public Vector3 WorldToUIPoint(Vector3 position)
    {
        var screenPoint = (canvas.Camera?.WorldToScreen(position) ?? position).XY();
        return new Vector3(UiSpace.ToLocal(node, screenPoint), 0);
    }

    /// <summary>The size of the canvas in design units.</summary>
    public Vector2 GetCanvasSizeDelta() => canvasRect.SizeDelta;

    /// <summary>Takes up the present size of the window.</summary>
    internal void Fit()
    {
        canvas.DesignSize = ScreenSize.GetRealScreenRect();
        size1080P = Get1080PSacleSize();
    }
}

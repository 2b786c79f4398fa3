using SkiaSharp;

namespace Lanfan.Engine;

/// <summary>Conversions between the screen (pixels from the bottom left) and the axes of interface nodes.</summary>
public static class UiSpace
{
    /// <summary>Where a point in a node's axes is shown.</summary>
    public static Vector2 ToScreen(Node node, Vector2 localPoint = default)
    {
        var point = Vector4.Transform(localPoint, LocalToScreen(node));
        return new Vector2(point.X, point.Y) / point.W;
    }

    /// <summary>The point of a node's plane under a screen point; zero where the plane has no area.</summary>
    public static Vector2 ToLocal(Node node, Vector2 screenPoint) =>
        TryToLocal(node, screenPoint, out var point) ? point : Vector2.Zero;

    /// <summary>Finds the point of a node's plane under a screen point; fails where the plane has no area.</summary>
    public static bool TryToLocal(Node node, Vector2 screenPoint, out Vector2 localPoint) =>
        TryUnproject(LocalToScreen(node), screenPoint, out localPoint);

    /// <summary>Whether a screen point lies in a node's rectangle, whatever covers or clips it.</summary>
    public static bool Contains(Node node, Vector2 screenPoint) =>
        TryToLocal(node, screenPoint, out var point) && node.Rect.Bounds.Contains(point);

    /// <summary>The box around a node's rectangle on the screen.</summary>
    public static Rect ScreenBounds(Node node)
    {
        var box = ToSurface(LocalToScreen(node), 0).MapRect(Flip(node.Rect.Bounds));
        return new Rect(box.Left, -box.Bottom, box.Width, box.Height);
    }

    /// <summary>Whether a node is active, on a running canvas and within its depth range.</summary>
    public static bool IsInSight(Node node) =>
        node.IsActive
        && node.GetInParents<Canvas>() is { IsRunning: true } canvas
        && !float.IsNaN(DepthRange.DepthOf(node, canvas.Root.Node));

    /// <summary>A rectangle as the drawing surface sees it, y down.</summary>
    internal static SKRect Flip(Rect rect) => new(rect.X, -rect.Top, rect.Right, -rect.Y);

    /// <summary>Flattens a node's way to the screen into a matrix whose y runs down on both sides.</summary>
    internal static SKMatrix ToSurface(in Matrix4x4 m, float screenHeight) => new(
        m.M11, -m.M21, m.M41,
        screenHeight * m.M14 - m.M12, m.M22 - screenHeight * m.M24, screenHeight * m.M44 - m.M42,
        m.M14, -m.M24, m.M44);

    internal static bool TryUnproject(in Matrix4x4 m, Vector2 screenPoint, out Vector2 localPoint)
    {
        // The two equations "projected x and y equal the screen point", solved for the local x and y.
        var xAxis = new Vector2(m.M11, m.M12) - screenPoint * m.M14;
        var yAxis = new Vector2(m.M21, m.M22) - screenPoint * m.M24;
        var offset = screenPoint * m.M44 - new Vector2(m.M41, m.M42);
        var area = xAxis.X * yAxis.Y - xAxis.Y * yAxis.X;
        localPoint = area == 0
            ? Vector2.Zero
            : new Vector2(offset.X * yAxis.Y - offset.Y * yAxis.X, xAxis.X * offset.Y - xAxis.Y * offset.X) / area;
        return area != 0 && m.M44 > 0;
    }

    private static Matrix4x4 LocalToScreen(Node node) =>
        node.LocalToWorld * (node.GetInParents<Canvas>()?.WorldToScreen ?? Matrix4x4.Identity);
}

/*
 * Draws a track and thumb for the nearest scroll view among the node's parents, and turns drags
 * into scroll positions. The bar stores no scroll position: drawing reads the view's current
 * range, and dragging writes a normalised position back to the view. Both use the same thumb
 * length, so the thumb keeps pace with the pointer.
 */
using SkiaSharp;

namespace Lanfan.Engine;

/// <summary>A thin bar that shows the position of the scroll view above it, and can be dragged to change it.</summary>
/// <remarks>It is neither drawn nor hit while the whole content fits.</remarks>
public sealed class ScrollBar : Graphic, IDragHandler
{
    private const float GripWidth = 20;
    private const float Thickness = 8;
    private const float ShortestThumb = 48;
    private const float TrackOpacity = 0.2f;

    private SKPaint? paint;
    private float grabbedAt;

    bool IDragHandler.DragsAtOnce => true;

    private ScrollView? View => Node.GetInParents<ScrollView>();

    /// <summary>
    /// Indexes vectors, 0 for X and 1 for Y; it follows from the node's shape, and a square counts
    /// as vertical.
    /// </summary>
    private int Axis => Node.Rect.Height >= Node.Rect.Width ? 1 : 0;

    public void OnDragBegin(PointerEvent pointer) => grabbedAt = View?.NormalizedPosition[Axis] ?? 0;

    public void OnDrag(PointerEvent pointer)
    {
        if (View is not { } view)
            return;

        // Measured from the press rather than the last event, so it must be added to the position
        // stored when the drag began.
        var moved = pointer.PositionIn(Node) - UiSpace.ToLocal(Node, pointer.PressPosition);
        // Only the track left free by the thumb counts: a 400 bar with a 100 thumb has 300 to
        // travel, so moving 150 scrolls by half. The minimum of 1 prevents division by zero when
        // the thumb fills the bar.
        var travel = MathF.Max(1, Node.Rect.Size[Axis] - ThumbLength(view.Range));
        var position = Math.Clamp(grabbedAt + moved[Axis] / travel, 0, 1);
        if (Axis == 0)
            view.HorizontalPosition = position;
        else
            view.VerticalPosition = position;
    }

    /// <summary>Makes a bar along the right edge of a view, or the bottom edge of one that scrolls sideways.</summary>
    internal static void AddTo(ScrollView view)
    {
        var node = new Node("scrollBar", view.Node);
        if (view.Vertical)
            node.Rect.Set(Vector2.UnitX, Vector2.One, new Vector2(-GripWidth / 2, 0), new(GripWidth, -GripWidth));
        else
            node.Rect.Set(Vector2.Zero, Vector2.UnitX, new Vector2(0, GripWidth / 2), new(-GripWidth, GripWidth));

        node.Add<ScrollBar>().Color = Color.Parse("#c0913cd0");
    }

    protected internal override bool IsHit(Vector2 point) => base.IsHit(point) && View?.Range.CanScrollOn(Axis) == true;

    protected internal override void Draw(in DrawContext context)
    {
        if (View?.Range is not { } range || !range.CanScrollOn(Axis))
            return;

        var length = Node.Rect.Size[Axis];
        var thumb = ThumbLength(range);
        var position = Math.Clamp(range.Normalized[Axis], 0, 1);
        DrawSpan(context, 0, length, TrackOpacity);
        // Position 1 is the content's top but canvas Y grows downwards, so the vertical axis is
        // flipped: at 1 the thumb starts at 0.
        DrawSpan(context, (length - thumb) * (Axis == 0 ? position : 1 - position), thumb, 1);
    }

    protected override void OnDestroy() => paint?.Dispose();

    private float ThumbLength(ScrollRange range)
    {
        var length = Node.Rect.Size[Axis];
        // The visible share of the content, at least 48 but never longer than the bar itself.
        return MathF.Min(length, MathF.Max(ShortestThumb, length * range.View.Size[Axis] / range.Content.Size[Axis]));
    }

    private void DrawSpan(in DrawContext context, float start, float length, float opacity)
    {
        var bounds = context.Bounds;
        var span = Axis == 0
            ? SKRect.Create(bounds.Left + start, bounds.MidY - Thickness / 2, length, Thickness)
            : SKRect.Create(bounds.MidX - Thickness / 2, bounds.Top + start, Thickness, length);
        paint ??= new SKPaint { IsAntialias = true };
        paint.ColorF = new SKColorF(Color.R, Color.G, Color.B, Color.A * opacity * context.Opacity);
        context.Canvas.DrawRoundRect(span, Thickness / 2, Thickness / 2, paint);
    }
}

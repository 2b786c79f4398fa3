namespace Lanfan.Engine;

/// <summary>Places the active children of a node, anchoring them to its top left corner.</summary>
public abstract class LayoutGroup : LayoutComponent, ILayoutElement
{
    private const int AlignmentsPerRow = 3;

    private static readonly Vector2 TopLeft = new(0, 1);

    [Setting]
    public Edges Padding { get; set => Change(ref field, value); }

    [Setting]
    public LayoutAlignment Alignment { get; set => Change(ref field, value); }

    public abstract LayoutSize Measure(Axis axis);

    internal static bool Takes(Node child) =>
        child.IsActiveSelf && child.Get<LayoutElement>() is not { Enabled: true, IgnoreLayout: true };

    /// <summary>Whether the group sets the size of its children along an axis.</summary>
    internal abstract bool Controls(Axis axis);

    internal abstract void Arrange(Axis axis);

    protected override void OnChildrenChanged() => Layout.MarkDirty(Node);

    /// <summary>Sets a child's extent along an axis; the start counts from the left or from the top.</summary>
    private protected static void Place(Node child, Axis axis, float start, float length)
    {
        var rect = child.Rect;
        var position = axis == Axis.X
            ? rect.AnchoredPosition with { X = start + length * rect.Pivot.X }
            : rect.AnchoredPosition with { Y = -start - length * (1 - rect.Pivot.Y) };
        rect.Set(TopLeft, TopLeft, position, rect.Size.WithElement((int)axis, length));
    }

    private protected float PaddingAlong(Axis axis) => Padding.Total[(int)axis];

    /// <summary>The length inside the padding.</summary>
    private protected float RoomAlong(Axis axis) => Node.Rect.Size[(int)axis] - PaddingAlong(axis);

    /// <summary>How much of any spare room goes before the content: none, half or all.</summary>
    private protected float AlignmentAlong(Axis axis) =>
        (axis == Axis.X ? (int)Alignment % AlignmentsPerRow : (int)Alignment / AlignmentsPerRow) / 2f;

    /// <summary>Where content of some length starts.</summary>
    private protected float StartOf(Axis axis, float length) =>
        (axis == Axis.X ? Padding.Left : Padding.Top) + (RoomAlong(axis) - length) * AlignmentAlong(axis);
}

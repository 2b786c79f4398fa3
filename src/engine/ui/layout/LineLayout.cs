namespace Lanfan.Engine;

/// <summary>
/// Lines children up along one axis. Each gets its least size, then all grow towards their preferred sizes, and what is
/// still left is shared among the flexible ones.
/// </summary>
public abstract class LineLayout(Axis direction) : LayoutGroup
{
    [Setting]
    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>Whether the children get the widths they ask for; otherwise they keep their own.</summary>
    [Setting]
    public bool ControlsWidth { get; set => Change(ref field, value); }

    /// <summary>Whether the children get the heights they ask for; otherwise they keep their own.</summary>
    [Setting]
    public bool ControlsHeight { get; set => Change(ref field, value); }

    /// <summary>Whether every child counts as flexible in width.</summary>
    [Setting]
    public bool ExpandsWidth { get; set => Change(ref field, value); }

    /// <summary>Whether every child counts as flexible in height.</summary>
    [Setting]
    public bool ExpandsHeight { get; set => Change(ref field, value); }

    /// <summary>Whether the last child comes first.</summary>
    [Setting]
    public bool Reversed { get; set => Change(ref field, value); }

    public override LayoutSize Measure(Axis axis)
    {
        var content = MeasureContent(axis);
        var padding = PaddingAlong(axis);
        return new LayoutSize(content.Min + padding, content.Preferred + padding, content.Flexible);
    }

    internal override bool Controls(Axis axis) => axis == Axis.X ? ControlsWidth : ControlsHeight;

    internal override void Arrange(Axis axis)
    {
        if (axis == direction)
            ArrangeAlong(axis);
        else
            ArrangeAcross(axis);
    }

    private void ArrangeAlong(Axis axis)
    {
        var content = MeasureContent(axis);
        var room = RoomAlong(axis);
        var spare = MathF.Max(0, room - content.Preferred);
        var share = content.Flexible > 0 ? spare / content.Flexible : 0;
        var growth = content.Preferred > content.Min
            ? Math.Clamp((room - content.Min) / (content.Preferred - content.Min), 0, 1)
            : 0;

        // Content that overflows starts at the padding, so that a list can be scrolled to its first entry.
        var start = StartOf(axis, content.Flexible > 0 ? room : room - spare);
        for (var i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.Child(Reversed ? Node.ChildCount - 1 - i : i);
            if (!Takes(child))
                continue;

            var wish = MeasureChild(child, axis);
            var cell = float.Lerp(wish.Min, wish.Preferred, growth) + wish.Flexible * share;
            var length = Controls(axis) ? cell : wish.Preferred;
            Place(child, axis, start + (cell - length) * AlignmentAlong(axis), length);
            start += cell + Spacing;
        }
    }

    private void ArrangeAcross(Axis axis)
    {
        var room = RoomAlong(axis);
        for (var i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.Child(i);
            if (!Takes(child))
                continue;

            var wish = MeasureChild(child, axis);
            var most = wish.Flexible > 0 && Controls(axis) ? room : MathF.Min(room, wish.Preferred);
            var length = MathF.Max(wish.Min, most);
            Place(child, axis, StartOf(axis, length), length);
        }
    }

    private LayoutSize MeasureContent(Axis axis)
    {
        var total = Vector3.Zero;
        var count = 0;
        for (var i = 0; i < Node.ChildCount; i++)
        {
            if (!Takes(Node.Child(i)))
                continue;

            var (min, preferred, flexible) = MeasureChild(Node.Child(i), axis);
            var wish = new Vector3(min, preferred, flexible);
            total = axis == direction ? total + wish : Vector3.Max(total, wish);
            count++;
        }

        var gaps = axis == direction ? Spacing * Math.Max(0, count - 1) : 0;
        return new LayoutSize(total.X + gaps, total.Y + gaps, total.Z);
    }

    private LayoutSize MeasureChild(Node child, Axis axis)
    {
        var leastFlexible = (axis == Axis.X ? ExpandsWidth : ExpandsHeight) ? 1 : 0;
        if (!Controls(axis))
        {
            var size = Layout.OwnSize(child, axis);
            return new LayoutSize(size, size, leastFlexible);
        }

        var wish = Layout.Measure(child, axis);
        return wish with { Flexible = MathF.Max(wish.Flexible, leastFlexible) };
    }
}

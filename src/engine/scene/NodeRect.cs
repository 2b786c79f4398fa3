namespace Lanfan.Engine;

/// <summary>
/// The interface rectangle of a node, y up. Its anchors mark an area of the parent's rectangle in fractions; the
/// rectangle is that area grown by <see cref="SizeDelta"/> and moved by <see cref="AnchoredPosition"/>. The node's own
/// origin is the rectangle's pivot. Changes take effect at once, for the children too.
/// </summary>
public sealed class NodeRect
{
    private static readonly Vector2 Centre = new(0.5f);

    private Vector2 anchorMin = Centre;
    private Vector2 anchorMax = Centre;
    private Vector2 pivot = Centre;
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100);

    internal NodeRect(Node node) => Node = node;

    public Node Node { get; private set; }

    /// <summary>The rectangle in the node's own axes.</summary>
    public Rect Bounds { get; private set; }

    public float Width => Bounds.Width;

    public float Height => Bounds.Height;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Change(ref anchoredPosition, value);
    }

    /// <summary>How much larger than the anchored area; the size itself where the anchors meet in a point.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(ref sizeDelta, value);
    }

    /// <summary>The actual size, whatever the anchors.</summary>
    public Vector2 Size
    {
        get => Bounds.Size;
        set => SizeDelta = value - AnchoredArea.Size;
    }

    /// <summary>From the lower left anchor to the lower left corner.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper right anchor to the upper right corner.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set => SetOffsets(OffsetMin, value);
    }

    private Rect AnchoredArea
    {
        get
        {
            var parent = Node.Parent is { HasRect: true } node ? node.Rect.Bounds : default;
            return Rect.FromCorners(parent.PointAt(anchorMin), parent.PointAt(anchorMax));
        }
    }

    public void SetOffsets(Vector2 min, Vector2 max) => Set(anchorMin, anchorMax, min + (max - min) * pivot, max - min);

    /// <summary>Changes anchors, position and size in one go, so that nobody hears of the states between.</summary>
    public void Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        this.anchorMin = anchorMin;
        this.anchorMax = anchorMax;
        this.anchoredPosition = anchoredPosition;
        this.sizeDelta = sizeDelta;
        Update();
    }

    /// <summary>Makes the rectangle cover its parent's.</summary>
    public void Stretch() => Set(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);

    /// <summary>The box around this rectangle in another node's axes, or in the world's.</summary>
    public Rect BoundsIn(Node? space)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in (ReadOnlySpan<Vector2>)[Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One])
        {
            var world = Node.ToWorld(new Vector3(Bounds.PointAt(corner), 0));
            var point = (space?.ToLocal(world) ?? world).XY();
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }

        return Rect.FromCorners(min, max);
    }

    internal NodeRect CopyFor(Node node)
    {
        var copy = (NodeRect)MemberwiseClone();
        copy.Node = node;
        return copy;
    }

    internal void FollowNode() => anchoredPosition = Node.LocalPosition.XY() - AnchoredArea.PointAt(pivot);

    internal void Update()
    {
        var area = AnchoredArea;
        Node.MoveTo(new Vector3(area.PointAt(pivot) + anchoredPosition, Node.LocalPosition.Z));

        var size = area.Size + sizeDelta;
        var before = Bounds;
        Bounds = new Rect(-size * pivot, size);
        if (Bounds == before)
            return;

        for (var i = 0; i < Node.ChildCount; i++)
        {
            if (Node.Child(i) is { HasRect: true } child)
                child.Rect.Update();
        }

        if (size == before.Size)
            return;

        Layout.MarkDirty(Node);
        Node.Notify(Hook.RectResized);
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;

        field = value;
        Update();
    }
}

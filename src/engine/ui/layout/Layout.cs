namespace Lanfan.Engine;

/// <summary>Sizes and places nodes by their layout components: at the end of the frame, or at once on demand.</summary>
public static class Layout
{
    /// <summary>Has the layout that a node takes part in rebuilt before the next drawing.</summary>
    public static void MarkDirty(Node? node)
    {
        if (node is not { IsActive: true })
            return;

        while (node.Parent is { } parent && GroupOf(parent) is not null)
            node = parent;

        if (GroupOf(node) is not null || FitterOf(node) is not null)
            Stage.Current.Get<LayoutQueue>().Add(node);
    }

    /// <summary>Lays out a node and everything below it inside the call, also while it is inactive.</summary>
    public static void RebuildNow(Node node) => Rebuild(node, wholeTree: true);

    /// <summary>Rebuilds all that has been marked, without waiting for the end of the frame.</summary>
    public static void Settle() => Stage.Current.Get<LayoutQueue>().Settle();

    /// <summary>What the layout elements of a node ask for together. No figure of it is negative.</summary>
    public static LayoutSize Measure(Node node, Axis axis)
    {
        Vote min = new(), preferred = new(), flexible = new();
        foreach (var component in node.Components)
        {
            if (component is not ILayoutElement element || !component.Enabled)
                continue;

            var size = element.Measure(axis);
            min.Cast(size.Min, element.LayoutPriority);
            preferred.Cast(size.Preferred, element.LayoutPriority);
            flexible.Cast(size.Flexible, element.LayoutPriority);
        }

        return new LayoutSize(min.Value, MathF.Max(min.Value, preferred.Value), flexible.Value);
    }

    /// <summary>The size that a node has when no group controls it: what its fitter gives it, or its own.</summary>
    internal static float OwnSize(Node node, Axis axis) =>
        FitterOf(node)?.FittedSize(axis) ?? node.Rect.Size[(int)axis];

    internal static void Rebuild(Node node, bool wholeTree)
    {
        Arrange(node, Axis.X, wholeTree);
        Arrange(node, Axis.Y, wholeTree);
    }

    private static void Arrange(Node node, Axis axis, bool wholeTree)
    {
        if (FitterOf(node)?.FittedSize(axis) is { } fitted && !IsSizedByParent(node, axis))
        {
            var size = node.Rect.Size;
            if (size[(int)axis] != fitted)
                node.Rect.Size = size.WithElement((int)axis, fitted);
        }

        var group = GroupOf(node);
        group?.Arrange(axis);
        if (group is null && !wholeTree)
            return;

        for (var i = 0; i < node.ChildCount; i++)
        {
            if (node.Child(i) is { IsActiveSelf: true } child)
                Arrange(child, axis, wholeTree);
        }
    }

    private static bool IsSizedByParent(Node node, Axis axis) =>
        node.Parent is { } parent && GroupOf(parent) is { } group && group.Controls(axis) && LayoutGroup.Takes(node);

    private static LayoutGroup? GroupOf(Node node) =>
        node.Get<LayoutGroup>() is { Enabled: true, IsDestroyed: false } group ? group : null;

    private static SizeFitter? FitterOf(Node node) =>
        node.Get<SizeFitter>() is { Enabled: true, IsDestroyed: false } fitter ? fitter : null;

    private struct Vote()
    {
        private int priority = int.MinValue;

        public float Value { get; private set; }

        public void Cast(float value, int rank)
        {
            if (value >= 0 && (rank > priority || (rank == priority && value > Value)))
                (Value, priority) = (value, rank);
        }
    }
}

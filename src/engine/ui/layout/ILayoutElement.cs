namespace Lanfan.Engine;

/// <summary>
/// A component that has a say in its node's size. It calls <see cref="Layout.MarkDirty"/> when its answer changes.
/// </summary>
public interface ILayoutElement
{
    /// <summary>Among the elements of a node the highest priority decides, and among equals the largest size.</summary>
    int LayoutPriority => 0;

    /// <summary>The wishes along an axis. Widths are settled first, so a height may depend on the width.</summary>
    LayoutSize Measure(Axis axis);
}

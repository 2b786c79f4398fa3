namespace Lanfan.Engine;

/// <summary>States a node's size wishes outright, over those of its text or picture. Negative means unset.</summary>
public sealed class LayoutElement : LayoutComponent, ILayoutElement
{
    /// <summary>Whether the parent's layout group passes this node over.</summary>
    [Setting]
    public bool IgnoreLayout { get; set => Change(ref field, value); }

    [Setting]
    public float MinWidth { get; set => Change(ref field, value); } = LayoutSize.Unset;

    [Setting]
    public float MinHeight { get; set => Change(ref field, value); } = LayoutSize.Unset;

    [Setting]
    public float PreferredWidth { get; set => Change(ref field, value); } = LayoutSize.Unset;

    [Setting]
    public float PreferredHeight { get; set => Change(ref field, value); } = LayoutSize.Unset;

    [Setting]
    public float FlexibleWidth { get; set => Change(ref field, value); } = LayoutSize.Unset;

    [Setting]
    public float FlexibleHeight { get; set => Change(ref field, value); } = LayoutSize.Unset;

    public int LayoutPriority => 1;

    public LayoutSize Measure(Axis axis) => axis == Axis.X
        ? new LayoutSize(MinWidth, PreferredWidth, FlexibleWidth)
        : new LayoutSize(MinHeight, PreferredHeight, FlexibleHeight);
}

namespace Lanfan.Engine;

/// <summary>Gives a node the size that its text, picture or layout group asks for. It grows from its pivot.</summary>
public sealed class SizeFitter : LayoutComponent
{
    [Setting]
    public FitMode Horizontal { get; set => Change(ref field, value); }

    [Setting]
    public FitMode Vertical { get; set => Change(ref field, value); }

    internal float? FittedSize(Axis axis) => (axis == Axis.X ? Horizontal : Vertical) switch
    {
        FitMode.Min => Layout.Measure(Node, axis).Min,
        FitMode.Preferred => Layout.Measure(Node, axis).Preferred,
        _ => null,
    };
}

namespace Lanfan.Engine;

/// <summary>Where the children of a layout group gather when they do not fill it.</summary>
public enum LayoutAlignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

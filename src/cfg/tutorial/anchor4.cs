namespace cfg;

/// <summary>
/// The anchors of a tutorial pointer in its widget. Despite the names, (Up, Down) is the least corner and (Left, Right)
/// the greatest.
/// </summary>
public sealed partial class anchor4 : BeanBase
{
    public readonly float Up;
    public readonly float Down;
    public readonly float Left;
    public readonly float Right;
}

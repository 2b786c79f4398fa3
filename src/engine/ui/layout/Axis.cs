namespace Lanfan.Engine;

/// <summary>A direction of the interface. Its number indexes a <see cref="Vector2"/>.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}

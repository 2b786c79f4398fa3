namespace Lanfan.Engine;

/// <summary>The state that a widget shows.</summary>
public enum WidgetState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

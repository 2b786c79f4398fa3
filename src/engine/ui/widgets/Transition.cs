namespace Lanfan.Engine;

/// <summary>The ways in which a widget shows that it is hovered, pressed or disabled.</summary>
[Flags]
public enum Transition
{
    None = 0,

    /// <summary>The target is lighter when hovered, darker when pressed and grey when disabled.</summary>
    Tint = 1,

    /// <summary>The widget swells a little when hovered and gives way when pressed.</summary>
    Scale = 2,

    /// <summary>The target image shows another picture in each state that has one.</summary>
    Sprite = 4,
}

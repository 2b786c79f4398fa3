namespace Lanfan.Engine;

/// <summary>The way an <see cref="Image"/> is uncovered as its fill amount grows.</summary>
public enum FillMode
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
    Clockwise,
    CounterClockwise,
}

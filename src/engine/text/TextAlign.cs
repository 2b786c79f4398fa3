namespace Lanfan.Engine;

/// <summary>Where each line lies in the width of its label.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}

namespace Lanfan.Engine;

/// <summary>Where a text lies in the height of its label.</summary>
public enum TextVerticalAlign
{
    Top,
    Middle,
    Bottom,
}

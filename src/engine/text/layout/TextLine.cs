namespace Lanfan.Engine;

/// <summary>One line of a layout, measured from the top left of the text with y down.</summary>
/// <param name="Start">Its first character.</param>
/// <param name="End">The character after its last one; a line break belongs to the line that it ends.</param>
/// <param name="Width">Without hanging spaces.</param>
internal readonly record struct TextLine(int Start, int End, float Width, float Top, float Baseline, float Bottom)
{
    public float Left { get; init; }
}

namespace Lanfan.Engine;

/// <summary>One laid-out character or inline sprite of a label.</summary>
/// <param name="Line">The line it stands on, from 0.</param>
/// <param name="IsVisible">False for white space and for what is cut off or not yet revealed.</param>
/// <param name="Bounds">Its width by its line's height, in the node's own axes.</param>
/// <param name="Color">The colour it is drawn in.</param>
/// <param name="Link">The number of the link it belongs to, or -1.</param>
public readonly record struct TextCharacter(
    int CodePoint, int Line, bool IsVisible, Rect Bounds, Color Color, int Link);

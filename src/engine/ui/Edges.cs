namespace Lanfan.Engine;

/// <summary>A distance from each side of a rectangle: a padding, or the border of a nine-slice picture.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Edges(float all)
        : this(all, all, all, all)
    {
    }

    /// <summary>What the edges take of the width and of the height.</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public Rect Shrink(Rect rect) => new(rect.Min + new Vector2(Left, Bottom), rect.Size - Total);
}

namespace module.map;

/// <summary>A part of the sea, in the world's x and z.</summary>
public readonly record struct MapBounds(float Left, float Right, float Top, float Bottom)
{
    /// <summary>From the four numbers of a map's row.</summary>
    public static MapBounds Of(IReadOnlyList<int> sides) => new(sides[0], sides[1], sides[2], sides[3]);

    /// <summary>The centre of a view that shows a point and keeps within the bounds.</summary>
    /// <param name="point">The point.</param>
    /// <param name="reach">Half the width and height of the view.</param>
    public Vector2 CenterView(Vector2 point, Vector2 reach) =>
        new(Center(point.X, reach.X, Left, Right), Center(point.Y, reach.Y, Bottom, Top));

    private static float Center(float point, float reach, float low, float high)
    {
        if (2 * reach > high - low)
            return 0;

        var toOuterEdge = point >= 0 ? reach : -reach;
        return Math.Clamp(point + toOuterEdge, low, high) - toOuterEdge;
    }
}

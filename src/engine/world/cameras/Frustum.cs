namespace Lanfan.Engine;

/// <summary>The part of the world that a camera sees.</summary>
internal readonly struct Frustum
{
    private readonly Matrix4x4 columns;

    /// <summary>The least and most of the corners on each axis: the box around what is seen.</summary>
    private readonly Vector3 lowest;
    private readonly Vector3 highest;

    public Frustum(Matrix4x4 worldToClip)
    {
        columns = Matrix4x4.Transpose(worldToClip);
        (lowest, highest) = (new Vector3(float.NegativeInfinity), new Vector3(float.PositiveInfinity));
        if (!Matrix4x4.Invert(worldToClip, out var clipToWorld))
            return;

        (lowest, highest) = (new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));
        for (var corner = 0; corner < 8; corner++)
        {
            var clip = new Vector4((corner & 1) * 2 - 1, (corner >> 1 & 1) * 2 - 1, (corner >> 2) * 2 - 1, 1);
            var world = Vector4.Transform(clip, clipToWorld);
            var point = world.AsVector3() / world.W;
            (lowest, highest) = (Vector3.Min(lowest, point), Vector3.Max(highest, point));
        }
    }

    /// <summary>
    /// False for a box that lies wholly beyond one of the six sides, or wholly to one side of what is seen: the sea,
    /// a box without end across, always reaches every side, yet lies below a view that ends above it.
    /// </summary>
    public bool Touches(Box box) =>
        Reaches(columns.W + columns.X, box) && Reaches(columns.W - columns.X, box)
        && Reaches(columns.W + columns.Y, box) && Reaches(columns.W - columns.Y, box)
        && Reaches(columns.W + columns.Z, box) && Reaches(columns.W - columns.Z, box)
        && Vector3.LessThanOrEqualAll(box.Min, highest) && Vector3.GreaterThanOrEqualAll(box.Max, lowest);

    private static bool Reaches(Vector4 side, Box box)
    {
        var inwards = side.AsVector3();
        return Vector3.Dot(inwards, box.Center) + Vector3.Dot(Vector3.Abs(inwards), box.Size / 2) + side.W >= 0;
    }
}

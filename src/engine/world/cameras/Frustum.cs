namespace Lanfan.Engine;

/// <summary>The part of the world that a camera sees.</summary>
internal readonly struct Frustum(Matrix4x4 worldToClip)
{
    private readonly Matrix4x4 columns = Matrix4x4.Transpose(worldToClip);

    /// <summary>False only for a box that lies wholly beyond one of the six sides.</summary>
    public bool Touches(Box box) =>
        Reaches(columns.W + columns.X, box) && Reaches(columns.W - columns.X, box)
        && Reaches(columns.W + columns.Y, box) && Reaches(columns.W - columns.Y, box)
        && Reaches(columns.W + columns.Z, box) && Reaches(columns.W - columns.Z, box);

    private static bool Reaches(Vector4 side, Box box)
    {
        var inwards = side.AsVector3();
        return Vector3.Dot(inwards, box.Center) + Vector3.Dot(Vector3.Abs(inwards), box.Size / 2) + side.W >= 0;
    }
}

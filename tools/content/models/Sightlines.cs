namespace Lanfan.Content;

/// <summary>
/// Which faces of a model a camera can see from the ways it may look: the rest are left out of the mesh, for a view
/// that draws many of it small, such as the map's.
/// </summary>
internal static class Sightlines
{
    /// <summary>Points of a face that are tried, as parts of the way from its middle to its corners and edges.</summary>
    private const int Steps = 8;

    /// <summary>How far the points tried lie in from the face's edges, where its neighbours meet it.</summary>
    private const float Inset = 0.005f;

    /// <summary>
    /// Whether each triangle can be seen from one of the ways a camera looks: it has an area, faces the camera, and
    /// from one of its points nothing else of the mesh that faces the camera stands in the way. What the wind moves,
    /// and the sheets that are seen from both sides, are always seen, and hide nothing: they do not stay in one place.
    /// </summary>
    /// <param name="twoSidedFrom">The first of the triangles that are sheets.</param>
    /// <param name="views">The ways that the camera looks.</param>
    /// <param name="edgeOn">
    /// How far a face may turn away from the camera and still count as facing it, as the cosine of the angle past a
    /// right angle.
    /// </param>
    public static bool[] Seen(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, int twoSidedFrom,
        IReadOnlyList<Vector3> views, float edgeOn = 0.05f)
    {
        var count = indices.Length / 3;
        var corners = new (Vector3 A, Vector3 B, Vector3 C)[count];
        var normals = new Vector3[count];
        var isFixed = new bool[count];
        for (var i = 0; i < count; i++)
        {
            var (a, b, c) = (vertices[indices[i * 3]], vertices[indices[i * 3 + 1]], vertices[indices[i * 3 + 2]]);
            corners[i] = (a.Position, b.Position, c.Position);

            // As a flat face has it: see MeshBuilder.AddFace. A triangle without area, such as half of a cone's side,
            // has none, and shows nothing.
            var normal = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            normals[i] = normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : Vector3.Zero;
            isFixed[i] = i < twoSidedFrom && a.Sway == Vector3.Zero && b.Sway == Vector3.Zero && c.Sway == Vector3.Zero;
        }

        var seen = new bool[count];
        for (var i = 0; i < count; i++)
            seen[i] = !isFixed[i] || (normals[i] != Vector3.Zero && views.Any(view => IsSeen(i, view)));

        return seen;

        bool IsSeen(int face, Vector3 view)
        {
            if (Vector3.Dot(normals[face], view) >= edgeOn)
                return false;

            var (a, b, c) = corners[face];
            var middle = (a + b + c) / 3;
            for (var i = 0; i <= Steps; i++)
            {
                for (var j = 0; i + j <= Steps; j++)
                {
                    var point = a + (b - a) * i / Steps + (c - a) * j / Steps;
                    if (IsClear(face, Vector3.Lerp(point, middle, Inset), -view))
                        return true;
                }
            }

            return false;
        }

        bool IsClear(int face, Vector3 from, Vector3 way)
        {
            for (var other = 0; other < count; other++)
            {
                var isInWay = other != face && isFixed[other] && Vector3.Dot(normals[other], way) > 0;
                if (isInWay && Hits(corners[other], from, way))
                    return false;
            }

            return true;
        }
    }

    /// <summary>The ways that the map's camera looks at a ship that may sail any way and rocks a little.</summary>
    public static IReadOnlyList<Vector3> AroundMap(float pitchDegrees)
    {
        const int Headings = 48;
        const float Rocking = 4;
        return
        [
            .. from heading in Enumerable.Range(0, Headings)
            from pitch in (float[])[pitchDegrees - Rocking, pitchDegrees, pitchDegrees + Rocking]
            select Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(pitch, heading * 360f / Headings, 0)),
        ];
    }

    /// <summary>Whether a ray from a point hits a triangle on its way, beyond the point itself.</summary>
    private static bool Hits((Vector3 A, Vector3 B, Vector3 C) triangle, Vector3 from, Vector3 way)
    {
        const float Near = 1e-3f;
        var (ab, ac) = (triangle.B - triangle.A, triangle.C - triangle.A);
        var p = Vector3.Cross(way, ac);
        var determinant = Vector3.Dot(ab, p);
        if (MathF.Abs(determinant) < 1e-9f)
            return false;

        var t = from - triangle.A;
        var u = Vector3.Dot(t, p) / determinant;
        if (u is < 0 or > 1)
            return false;

        var q = Vector3.Cross(t, ab);
        var v = Vector3.Dot(way, q) / determinant;
        return v >= 0 && u + v <= 1 && Vector3.Dot(ac, q) / determinant > Near;
    }
}

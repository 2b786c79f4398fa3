/*
 * Works out the corners of boxes, rods and balls and passes each face to AddFace, which appends it
 * to the builder's lists. AddFace takes the normal from the order of the corners, so that order
 * decides which side is outside. It skips faces without area, such as the cap of a cone's tip.
 */
namespace Lanfan.Engine;

// Closed, flat-shaded solids.
public sealed partial class MeshBuilder
{
    public void AddBox(Vector3 center, Vector3 size, Color color)
    {
        var half = size / 2;
        ReadOnlySpan<Vector3> axes = [Vector3.UnitX * half, Vector3.UnitY * half, Vector3.UnitZ * half];
        for (var axis = 0; axis < 3; axis++)
        {
            // Going round the axes in turn keeps u × v along the third, as Y × Z = X; the back
            // runs the other way to face away.
            var (u, v) = (axes[(axis + 1) % 3], axes[(axis + 2) % 3]);
            var (front, back) = (center + axes[axis], center - axes[axis]);
            AddFace(color, front - u - v, front + u - v, front + u + v, front - u + v);
            AddFace(color, back - u - v, back - u + v, back + u + v, back + u - v);
        }
    }

    /// <summary>Adds a cylinder between two points, or a cone if the radii differ.</summary>
    /// <param name="isCapped">Whether both ends are closed; they may be left open where they are too small to see.</param>
    public void AddRod(
        Vector3 from, Vector3 to, float fromRadius, float toRadius, Color color, int sides = 6, bool isCapped = true)
    {
        var turn = Rotations.Look(to - from);
        Span<Vector3> start = stackalloc Vector3[sides];
        Span<Vector3> end = stackalloc Vector3[sides];
        for (var i = 0; i < sides; i++)
        {
            // The half step turns a flat side towards local x: 4 sides have corners at 45, 135,
            // 225 and 315 degrees.
            var (sin, cos) = MathF.SinCos(MathF.Tau * (i + 0.5f) / sides);
            var outwards = Vector3.Transform(new Vector3(cos, sin, 0), turn);
            start[i] = from + outwards * fromRadius;
            end[i] = to + outwards * toRadius;
        }

        for (var i = 0; i < sides; i++)
            AddFace(color, start[i], start[(i + 1) % sides], end[(i + 1) % sides], end[i]);

        if (!isCapped)
            return;

        // Reversed to face away from the end cap, and only now, as the sides pair start[i] with
        // end[i].
        start.Reverse();
        AddFace(color, start);
        AddFace(color, end);
    }

    public void AddBall(Vector3 center, Vector3 size, Color color, int sides = 8)
    {
        // 8 sides give 4 rings of faces, 45 degrees apart; a single ring would join pole to pole
        // without area.
        var rings = Math.Max(2, (sides + 1) / 2);
        for (var ring = 0; ring < rings; ring++)
        {
            for (var i = 0; i < sides; i++)
                AddFace(color, At(ring, i), At(ring, i + 1), At(ring + 1, i + 1), At(ring + 1, i));
        }

        Vector3 At(int ring, int side)
        {
            // The width is exactly 0 at both poles, so faces there narrow to triangles.
            var (width, height) = float.SinCosPi((float)ring / rings);
            var (sin, cos) = float.SinCosPi(2f * side / sides);
            return center + new Vector3(cos * width, height, sin * width) * size / 2;
        }
    }
}

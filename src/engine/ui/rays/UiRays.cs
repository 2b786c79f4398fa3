namespace Lanfan.Engine;

/// <summary>
/// Rays in the plane of one canvas against the hit areas beneath a node, as a thrown line or a beam needs: which
/// rectangles a segment crosses, nearest first. Inactive nodes and switched-off areas are passed over.
/// </summary>
public static class UiRays
{
    private static readonly Comparison<UiRayHit> NearestFirst = (a, b) => a.Distance.CompareTo(b.Distance);

    /// <summary>
    /// Casts a ray from a world point along a direction of the canvas's axes, for a length in the canvas's units,
    /// and puts every hit area under <paramref name="under"/> that it crosses into <paramref name="hits"/>, which is
    /// emptied first. A ray that starts inside an area strikes it where it starts.
    /// </summary>
    public static void Cast(
        Canvas canvas, Node under, Vector3 worldOrigin, Vector2 direction, float length, List<UiRayHit> hits)
    {
        hits.Clear();
        var plane = canvas.Node;
        var origin = Flat(plane.ToLocal(worldOrigin));
        if (direction.LengthSquared() > 0)
            direction = Vector2.Normalize(direction);

        if (!Matrix4x4.Invert(plane.LocalToWorld, out var worldToPlane))
            return;

        var ray = new Ray(plane, worldToPlane, origin, direction * Math.Max(length, 0), hits);
        ray.Visit(under);
        if (hits.Count > 1)
            hits.Sort(NearestFirst);
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    private readonly struct Ray(Node plane, Matrix4x4 worldToPlane, Vector2 origin, Vector2 span, List<UiRayHit> hits)
    {
        public void Visit(Node node)
        {
            if (!node.IsActive)
                return;

            foreach (var component in node.Components)
            {
                if (component is HitArea { IsRunning: true } area && node.HasRect)
                    Strike(area);
            }

            for (var i = 0; i < node.ChildCount; i++)
                Visit(node.Child(i));
        }

        private void Strike(HitArea area)
        {
            var toPlane = area.Node.LocalToWorld * worldToPlane;
            var box = area.Node.Rect.Bounds;
            Span<Vector2> corners =
            [
                Corner(box.X, box.Y, toPlane),
                Corner(box.X + box.Width, box.Y, toPlane),
                Corner(box.X + box.Width, box.Y + box.Height, toPlane),
                Corner(box.X, box.Y + box.Height, toPlane),
            ];
            if (!TryClip(corners, out var entry))
                return;

            var point = origin + span * entry;
            var world = Vector3.Transform(new Vector3(point, 0), plane.LocalToWorld);
            hits.Add(new UiRayHit(area, world, point, span.Length() * entry));
        }

        private static Vector2 Corner(float x, float y, in Matrix4x4 toPlane) =>
            Flat(Vector3.Transform(new Vector3(x, y, 0), toPlane));

        /// <summary>Clips the segment against a convex quadrilateral; gives the fraction where it enters.</summary>
        private bool TryClip(ReadOnlySpan<Vector2> corners, out float entry)
        {
            entry = 0;
            var exit = 1f;
            var winding = Cross(corners[1] - corners[0], corners[2] - corners[1]);
            if (winding == 0)
                return false;

            for (var i = 0; i < corners.Length; i++)
            {
                var edge = corners[(i + 1) % corners.Length] - corners[i];
                // Positive on the inner side of this edge, whichever way the corners wind.
                var start = Cross(edge, origin - corners[i]) * Math.Sign(winding);
                var change = Cross(edge, span) * Math.Sign(winding);
                if (change == 0)
                {
                    if (start < 0)
                        return false;

                    continue;
                }

                var t = -start / change;
                if (change > 0)
                    entry = Math.Max(entry, t);
                else
                    exit = Math.Min(exit, t);

                if (entry > exit)
                    return false;
            }

            return true;
        }

        private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
    }
}

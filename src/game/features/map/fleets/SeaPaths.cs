namespace module.map;

/// <summary>The geometry of paths that are sailed in straight legs.</summary>
public static class SeaPaths
{
    /// <summary>Points whose squared distance is below this count as one.</summary>
    private const float SamePointSquared = 1e-10f;

    /// <summary>Takes a length off the end of a path. Of a shorter path, only the first point is left.</summary>
    public static void TrimEnd(List<Vector3> path, float length)
    {
        var end = path[^1];
        var kept = path.Count;
        for (var i = path.Count - 1; i >= 0; i--)
        {
            var corner = path[i];
            if (Vector3.DistanceSquared(corner, end) < SamePointSquared)
                continue;

            var leg = Vector3.Distance(corner, end);
            if (leg >= length)
            {
                path[i + 1] = corner + (end - corner).Normalized() * (leg - length);
                break;
            }

            kept = i + 1;
            end = corner;
            length -= leg;
        }

        path.RemoveRange(kept, path.Count - kept);
    }

    /// <summary>Takes what has been sailed off a route that is stored destination first. Past its end, nothing is left.</summary>
    public static void CutSailed(List<Vector3> route, float covered)
    {
        while (route is [.., var next, var start])
        {
            var leg = Vector3.Distance(start, next);
            if (covered < leg)
            {
                route[^1] = start + (next - start).Normalized() * covered;
                return;
            }

            route.RemoveAt(route.Count - 1);
            if (covered == leg)
                return;

            covered -= leg;
        }

        route.Clear();
    }

    /// <summary>The point at a distance along a path, or else its end.</summary>
    public static Vector3 PointAt(IEnumerable<Vector3> path, float distance)
    {
        var line = new Polyline(path);
        return line.At(line.Length > 0 ? distance / line.Length : 0);
    }
}

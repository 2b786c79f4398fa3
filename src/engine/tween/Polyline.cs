namespace Lanfan.Engine;

/// <summary>A path of straight segments that can be walked at an even speed.</summary>
public sealed class Polyline
{
    private readonly Vector3[] points;
    private readonly float[] distances;

    public Polyline(IEnumerable<Vector3> corners)
    {
        points = [.. corners];
        distances = new float[points.Length];
        for (var i = 1; i < points.Length; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(points[i - 1], points[i]);
    }

    public float Length => distances[^1];

    /// <summary>A rounded path through the same corners.</summary>
    public Polyline Smoothed()
    {
        const int StepsPerSegment = 12;
        var curve = Enumerable.Range(0, (points.Length - 1) * StepsPerSegment)
            .Select(step => CurvePoint(step / StepsPerSegment, step % StepsPerSegment / (float)StepsPerSegment));
        return new Polyline(curve.Append(points[^1]));
    }

    /// <summary>The point at a share of the whole length.</summary>
    public Vector3 At(float fraction)
    {
        var distance = Math.Clamp(fraction, 0, 1) * Length;
        var found = Array.BinarySearch(distances, distance);
        if (found >= 0)
            return points[found];

        var next = ~found;
        var share = (distance - distances[next - 1]) / (distances[next] - distances[next - 1]);
        return Vector3.Lerp(points[next - 1], points[next], share);
    }

    /// <summary>A point of the Catmull-Rom spline through the corners.</summary>
    private Vector3 CurvePoint(int segment, float t)
    {
        var before = points[Math.Max(segment - 1, 0)];
        var from = points[segment];
        var to = points[segment + 1];
        var after = points[Math.Min(segment + 2, points.Length - 1)];
        return from + t / 2 * (to - before + t * (2 * before - 5 * from + 4 * to - after
            + t * (3 * (from - to) + after - before)));
    }
}

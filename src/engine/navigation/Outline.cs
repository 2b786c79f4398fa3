namespace Lanfan.Engine;

/// <summary>A closed line on the level plane, such as a coast.</summary>
public sealed class Outline
{
    /// <summary>Keeps the tip of a very sharp corner from shooting off when the line is shifted.</summary>
    private const float LeastMitreCosine = 0.3f;

    private readonly Vector2[] points;
    private readonly Vector2 min;
    private readonly Vector2 max;

    /// <param name="points">At least three; the last is joined to the first.</param>
    public Outline(IEnumerable<Vector2> points)
    {
        this.points = [.. points];
        ArgumentOutOfRangeException.ThrowIfLessThan(this.points.Length, 3);
        min = this.points.Aggregate(Vector2.Min);
        max = this.points.Aggregate(Vector2.Max);
    }

    public IReadOnlyList<Vector2> Points => points;

    public Rect Bounds => Rect.FromCorners(min, max);

    /// <summary>The area inside: positive if the line runs anticlockwise, else negative.</summary>
    public float Area => (float)points.Select((point, i) => Side(points[0], point, this[i + 1])).Sum() / 2;

    /// <summary>A point by its number, which may run on past either end.</summary>
    public Vector2 this[int index] => points[(index % points.Length + points.Length) % points.Length];

    public bool Surrounds(Vector2 point)
    {
        if (point.X < min.X || point.X > max.X || point.Y < min.Y || point.Y > max.Y)
            return false;

        var isInside = false;
        var from = points[^1];
        foreach (var to in points)
        {
            if (from.Y > point.Y != to.Y > point.Y && Side(from, to, point) > 0 == to.Y > from.Y)
                isInside = !isInside;

            from = to;
        }

        return isInside;
    }

    /// <summary>Whether the straight way between two points passes from one side of the line to the other.</summary>
    public bool Crosses(Vector2 start, Vector2 end)
    {
        var (low, high) = (Vector2.Min(start, end), Vector2.Max(start, end));
        if (high.X < min.X || low.X > max.X || high.Y < min.Y || low.Y > max.Y)
            return false;

        var from = points[^1];
        var wasLeft = Side(start, end, from) > 0;
        foreach (var to in points)
        {
            var isLeft = Side(start, end, to) > 0;
            if (isLeft != wasLeft && Side(from, to, start) > 0 != Side(from, to, end) > 0)
                return true;

            (from, wasLeft) = (to, isLeft);
        }

        return false;
    }

    /// <summary>The spot on the line that is nearest to a point.</summary>
    public Vector2 Nearest(Vector2 point)
    {
        var (nearest, least) = (point, float.MaxValue);
        var from = points[^1];
        foreach (var to in points)
        {
            var edge = to - from;
            var spot = from + edge * Math.Clamp(Vector2.Dot(point - from, edge) / edge.LengthSquared(), 0, 1);
            var distance = Vector2.DistanceSquared(spot, point);
            if (distance < least)
                (nearest, least) = (spot, distance);

            from = to;
        }

        return nearest;
    }

    public float DistanceTo(Vector2 point) => Vector2.Distance(point, Nearest(point));

    /// <summary>The direction to the left of the line at one of its points.</summary>
    public Vector2 LeftAt(int index) => (LeftOfEdge(index - 1) + LeftOfEdge(index)).Normalized();

    public bool TurnsRightAt(int index) => Side(this[index - 1], this[index], this[index + 1]) < 0;

    /// <summary>The line with each edge moved to its left, by a distance that is small beside its bends.</summary>
    public Outline Shifted(float distance) => new(points.Select((point, i) =>
        point + LeftAt(i) * distance / MathF.Max(LeastMitreCosine, Vector2.Dot(LeftAt(i), LeftOfEdge(i)))));

    /// <summary>Above 0 if the point lies to the left of the way from one spot to another.</summary>
    private static double Side(Vector2 from, Vector2 to, Vector2 point) =>
        ((double)to.X - from.X) * ((double)point.Y - from.Y) - ((double)to.Y - from.Y) * ((double)point.X - from.X);

    private Vector2 LeftOfEdge(int index)
    {
        var along = (this[index + 1] - this[index]).Normalized();
        return new Vector2(-along.Y, along.X);
    }
}

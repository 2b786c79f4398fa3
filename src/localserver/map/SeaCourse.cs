using cfg;

namespace Lanfan.LocalServer;

/// <summary>The geometry of courses in straight legs, and the numbers of the map that both sides agree on.</summary>
public static class SeaCourse
{
    /// <summary>World units a second, for every fleet.</summary>
    public const int Speed = 55;

    /// <summary>The scene type of the world map in the messages of sight.</summary>
    public const int SeaScene = 1;

    /// <summary>The status of a fleet at rest.</summary>
    public const int Idle = 0;

    /// <summary>The status of a fleet that sails its route.</summary>
    public const int Moving = 10;

    public static float Distance(SeaLanes.Spot a, SeaLanes.Spot b) => MathF.Sqrt(Square(a.X - b.X) + Square(a.Y - b.Y));

    public static float Length(SeaLanes.Spot from, IReadOnlyList<SeaLanes.Spot> route)
    {
        var length = 0f;
        foreach (var corner in route)
        {
            length += Distance(from, corner);
            from = corner;
        }

        return length;
    }

    /// <summary>The point at a distance along a course, and the corners that still lie ahead of it.</summary>
    public static (SeaLanes.Spot Position, List<SeaLanes.Spot> Ahead) Progress(
        SeaLanes.Spot from,
        IReadOnlyList<SeaLanes.Spot> route,
        float distance)
    {
        for (var i = 0; i < route.Count; i++)
        {
            var leg = Distance(from, route[i]);
            if (distance < leg)
            {
                var share = distance / leg;
                var position = new SeaLanes.Spot(from.X + (route[i].X - from.X) * share, from.Y + (route[i].Y - from.Y) * share);
                return (position, [.. route.Skip(i)]);
            }

            distance -= leg;
            from = route[i];
        }

        return (from, []);
    }

    /// <summary>How far a point lies from the part of a course that has been sailed.</summary>
    public static float DistanceToSailed(
        SeaLanes.Spot from,
        IReadOnlyList<SeaLanes.Spot> route,
        float sailed,
        SeaLanes.Spot point)
    {
        var (position, ahead) = Progress(from, route, sailed);
        List<SeaLanes.Spot> behind = [from, .. route.Take(route.Count - ahead.Count), position];
        var nearest = Distance(from, point);
        for (var i = 1; i < behind.Count; i++)
            nearest = MathF.Min(nearest, DistanceToLeg(behind[i - 1], behind[i], point));

        return nearest;
    }

    public static SeaLanes.Spot SpotOf(vector2 point) => new(point.X, point.Y);

    public static SeaLanes.Spot SpotOf(Up.Pos point) => new(point.X, point.Y);

    private static float Square(float value) => value * value;

    private static float DistanceToLeg(SeaLanes.Spot a, SeaLanes.Spot b, SeaLanes.Spot point)
    {
        var (dx, dy) = (b.X - a.X, b.Y - a.Y);
        var lengthSquared = dx * dx + dy * dy;
        var share = lengthSquared > 0 ? Math.Clamp(((point.X - a.X) * dx + (point.Y - a.Y) * dy) / lengthSquared, 0, 1) : 0;
        return Distance(new SeaLanes.Spot(a.X + dx * share, a.Y + dy * share), point);
    }
}

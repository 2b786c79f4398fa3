namespace Lanfan.Engine;

/// <summary>A half line from a point along a direction of length 1.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 PointAt(float distance) => Origin + Direction * distance;

    /// <summary>Where the ray meets the level plane at a height; null if it runs along it or away from it.</summary>
    public Vector3? HitLevel(float height = 0)
    {
        var distance = (height - Origin.Y) / Direction.Y;
        return float.IsFinite(distance) && distance >= 0 ? PointAt(distance) with { Y = height } : null;
    }
}

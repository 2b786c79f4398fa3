namespace Lanfan.Engine;

/// <summary>Finds what a ray meets among the running colliders.</summary>
public sealed class Picking : StageService
{
    internal List<Collider> Colliders { get; } = [];

    /// <summary>The first thing on a ray, however far; null if there is nothing.</summary>
    public static RayHit? Cast(Ray ray)
    {
        RayHit? nearest = null;
        foreach (var collider in Stage.Current.Get<Picking>().Colliders)
        {
            if (collider.DistanceAlong(ray) is { } distance && distance < (nearest?.Distance ?? float.MaxValue))
                nearest = new RayHit(collider.Node, ray.PointAt(distance), distance);
        }

        return nearest;
    }

    /// <summary>Adds to a list the nodes of the running colliders that a straight path touches, from its start on.</summary>
    public static void Touched(Vector3 from, Vector3 to, List<Node> found)
    {
        var way = to - from;
        var length = way.Length();
        var ray = new Ray(from, length > 0 ? way / length : Vector3.UnitY);
        foreach (var collider in Stage.Current.Get<Picking>().Colliders)
        {
            if (collider.DistanceAlong(ray) is { } distance && distance <= length)
                found.Add(collider.Node);
        }
    }
}

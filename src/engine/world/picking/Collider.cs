namespace Lanfan.Engine;

/// <summary>An unseen box, in its node's axes, that <see cref="Picking"/> can hit. It may be flat.</summary>
public sealed class Collider : Component
{
    [Setting]
    public Vector3 Center { get; set; }

    [Setting]
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>How far along a ray the box begins; null if the ray misses it.</summary>
    internal float? DistanceAlong(Ray ray)
    {
        var origin = Node.ToLocal(ray.Origin) - Center;
        var direction = Matrix4x4.Invert(Node.LocalToWorld, out var worldToLocal)
            ? Vector3.TransformNormal(ray.Direction, worldToLocal)
            : Vector3.Zero;

        var (enter, leave) = (0f, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            var half = Size[axis] / 2;
            if (direction[axis] == 0)
            {
                if (MathF.Abs(origin[axis]) > half)
                    return null;

                continue;
            }

            var (low, high) = ((-half - origin[axis]) / direction[axis], (half - origin[axis]) / direction[axis]);
            enter = MathF.Max(enter, MathF.Min(low, high));
            leave = MathF.Min(leave, MathF.Max(low, high));
        }

        return enter <= leave && float.IsFinite(leave) ? enter : null;
    }

    protected override void OnEnable() => Stage.Current.Get<Picking>().Colliders.Add(this);

    protected override void OnDisable() => Stage.Current.Get<Picking>().Colliders.Remove(this);
}

namespace module.map;

/// <summary>Finds ways over the water of the loaded map.</summary>
public sealed class NavMeshNode : Component
{
    /// <summary>How far inland a target may lie and still mean the water off that coast.</summary>
    public const float SnapDistance = 100;

    public static NavMeshNode? instance;

    private Waters Waters => field ??= Node.Require<NavigationSurface>().Waters;

    public static void Init(Node node) => instance = node.GetOrAdd<NavMeshNode>();

    public static bool IsVaild() => instance is not null;

    /// <summary>Plans a path to the water nearest to a point. One that ends short of it counts as none.</summary>
    /// <param name="p1">The start.</param>
    /// <param name="p2">The point.</param>
    /// <param name="done">Gets the path inside this call, if there is one.</param>
    public (bool Found, Vector3 Target) StartCale(Vector3 p1, Vector3 p2, Action<CornerPath> done)
    {
        var target = FindNearestNavMeshPoint(p2, SnapDistance);
        var path = Waters.FindPath(p1, target);
        if (path.Status != PathStatus.Complete)
            return (false, Vector3.Zero);

        done(path);
        return (true, target);
    }

    /// <summary>The nearest water within a distance, or else the point itself.</summary>
    public Vector3 FindNearestNavMeshPoint(Vector3 point, float findDis) => Waters.Nearest(point, findDis) ?? point;

    /// <summary>Whether a point can be reached from the open water at the origin.</summary>
    public bool CheckPosVaild(Vector3 point) =>
        Waters.FindPath(Vector3.Zero, point) is { Status: PathStatus.Complete, Corners.Length: > 0 };

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}

namespace Lanfan.Engine;

/// <summary>How far a <see cref="CornerPath"/> gets.</summary>
public enum PathStatus
{
    Complete,

    /// <summary>The goal lies in other waters; the path ends as near to it as one can sail.</summary>
    Partial,

    /// <summary>The start or the goal is not on the water. There are no corners.</summary>
    Invalid,
}

/// <summary>A way over the water in straight legs. The corners include its start and its end.</summary>
public sealed record CornerPath(PathStatus Status, Vector3[] Corners)
{
    public static CornerPath Invalid { get; } = new(PathStatus.Invalid, []);

    public float Length => Corners.Zip(Corners.Skip(1), Vector3.Distance).Sum();
}

namespace Lanfan.Engine;

/// <summary>How far from its canvas a node may lie along z. Beyond, its subtree is neither drawn nor hit.</summary>
internal static class DepthRange
{
    private const float Nearest = -500;
    private const float Farthest = 5000;

    public static bool Contains(float depth) => depth is >= Nearest and <= Farthest;

    /// <summary>Whether the way from the root canvas down to a canvas stays in range.</summary>
    public static bool Reaches(Canvas canvas) => !float.IsNaN(DepthOf(canvas.Node, canvas.Root.Node));

    /// <summary>The depth of a node below a root; not a number once the way down has left the range.</summary>
    public static float DepthOf(Node node, Node root)
    {
        if (node == root || node.Parent is null)
            return 0;

        var depth = DepthOf(node.Parent, root) + node.LocalPosition.Z;
        return Contains(depth) ? depth : float.NaN;
    }
}

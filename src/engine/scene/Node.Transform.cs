/*
 * Keeps a node's local values and derives its world values from them through the chain of parents.
 * The world matrix is cached: a local change marks the node and its subtree stale, and the next
 * read of LocalToWorld rebuilds it. World setters convert into the parent's axes and end in the
 * local setters. Position and rectangle follow each other: LocalPosition informs the rectangle,
 * and the rectangle places the node through MoveTo.
 */
namespace Lanfan.Engine;

// Position, rotation and scale. The axes are left-handed: x right, y up, z away from the viewer. Matrices are those
// of System.Numerics, so points are rows and a child's matrix stands to the left of its parent's.
public sealed partial class Node
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld;
    private bool isWorldStale = true;
    private NodeRect? rect;

    /// <summary>The node's interface rectangle, made on first use.</summary>
    public NodeRect Rect => rect ?? CreateRect();

    /// <summary>
    /// Asks without making a rectangle, which reading Rect would do.
    /// </summary>
    public bool HasRect => rect is not null;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            // MoveTo does not tell the rectangle. FollowNode then recomputes its anchored
            // position, or its next update would pull the node back.
            MoveTo(value);
            rect?.FollowNode();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            InvalidateWorld();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            InvalidateWorld();
        }
    }

    /// <summary>The local rotation in degrees; see <see cref="Rotations.FromEuler(Vector3)"/>.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(localRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        // In a quaternion product the right factor acts first, the reverse of the matrix order, so
        // the local turn comes before the parent's.
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>The product of the scales from the root down; exact while no parent is rotated and skewed.</summary>
    public Vector3 WorldScale => Parent is null ? localScale : Parent.WorldScale * localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Rotations.Look(value);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Matrix4x4 LocalToParent
    {
        get
        {
            // Points are rows, so scale acts first, then rotation. The translation is written in
            // last and is touched by neither.
            var matrix = Matrix4x4.CreateScale(localScale);
            if (!localRotation.IsIdentity)
                matrix *= Matrix4x4.CreateFromQuaternion(localRotation);

            matrix.Translation = localPosition;
            return matrix;
        }
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (isWorldStale)
            {
                // Reading the parent's matrix refreshes the ancestors too, so a fresh node never
                // hangs below a stale one. InvalidateWorld relies on that when it stops early.
                localToWorld = Parent is null ? LocalToParent : LocalToParent * Parent.LocalToWorld;
                isWorldStale = false;
            }

            return localToWorld;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>A world point in this node's axes. An axis scaled to nothing gives 0.</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        // Undoes the ancestors first, then this node's translation, rotation and scale. At
        // position (10, 0, 0) with scale 2 and no rotation, a root turns (14, 0, 0) into (4, 0, 0)
        // and then (2, 0, 0).
        var inParent = Parent?.ToLocal(worldPoint) ?? worldPoint;
        var unscaled = Vector3.Transform(inParent - localPosition, Quaternion.Conjugate(localRotation));
        return Divide(unscaled, localScale);
    }

    public void LookAt(Vector3 worldPoint)
    {
        // A target at the node's own position gives no direction, so the rotation stays.
        if (worldPoint != Position)
            Forward = worldPoint - Position;
    }

    /// <summary>
    /// A local offset is turned but not scaled: a step of 1 is one world unit at any scale.
    /// </summary>
    public void Translate(Vector3 offset, Space space = Space.Local) =>
        Position += space == Space.World ? offset : Vector3.Transform(offset, Rotation);

    public void Rotate(Vector3 eulerDegrees, Space space = Space.Local)
    {
        var turn = Rotations.FromEuler(eulerDegrees);
        // A turn on the left acts last, about the world's axes; on the right it acts first, about
        // the node's own. Normalizing keeps rounding errors from building up over many turns.
        Rotation = Quaternion.Normalize(space == Space.World ? turn * Rotation : Rotation * turn);
    }

    internal void MoveTo(Vector3 position)
    {
        if (localPosition == position)
            return;

        localPosition = position;
        InvalidateWorld();
    }

    private static Vector3 Divide(Vector3 value, Vector3 scale) => new(
        scale.X == 0 ? 0 : value.X / scale.X,
        scale.Y == 0 ? 0 : value.Y / scale.Y,
        scale.Z == 0 ? 0 : value.Z / scale.Z);

    private NodeRect CreateRect()
    {
        // The field is set first, because Update may run hooks that read Rect. FollowNode comes
        // before Update so that the rectangle takes on the node's present place instead of moving
        // the node to its anchors.
        rect = new NodeRect(this);
        rect.FollowNode();
        rect.Update();
        return rect;
    }

    private void InvalidateWorld()
    {
        // Below a stale node all is stale already.
        if (isWorldStale)
            return;

        isWorldStale = true;
        foreach (var child in children)
            child.InvalidateWorld();
    }

    /// <summary>
    /// CopyAlone calls this on a node just made, whose world matrix is still stale, so the fields
    /// are written without invalidating anything.
    /// </summary>
    private void CopyTransform(Node source)
    {
        localPosition = source.localPosition;
        localRotation = source.localRotation;
        localScale = source.localScale;
        rect = source.rect?.CopyFor(this);
    }

    private Pose CapturePose() => new(Position, Rotation, WorldScale);

    /// <summary>
    /// Runs once the new parent is set, since the setters convert through it. A world scale of 2
    /// below a parent of scale 4 becomes a local 0.5.
    /// </summary>
    private void RestorePose(Pose pose)
    {
        Position = pose.Position;
        Rotation = pose.Rotation;
        LocalScale = Divide(pose.Scale, Parent?.WorldScale ?? Vector3.One);
    }

    private readonly record struct Pose(Vector3 Position, Quaternion Rotation, Vector3 Scale);
}

namespace module.ui;

/// <summary>
/// Carries a node along with a pointer that is held down: the node goes under the handler's node and follows the
/// pointer on the axes that are asked for, within the ranges that are set. It lets go when the pointer is lifted.
/// </summary>
public sealed class DragHandler : Component
{
    private const int NoPointer = -99;

    private static readonly (bool enabled, float min, float max) NoRange = (false, 0, 0);

    private Action? updatePos;
    private Action? endDrag;
    private bool isFollowX;
    private bool isFollowY;
    private NodeRect? parentRect;
    private Node? followT;
    private int dragPointerId = NoPointer;
    private Vector2 followPos;
    private (bool enabled, float min, float max) xRange = NoRange;
    private (bool enabled, float min, float max) yRange = NoRange;

    /// <summary>Whether a node is being carried.</summary>
    public bool IsDragging => followT is not null;

    /// <summary>The rectangle of the handler's parent, in which the node is carried.</summary>
    public NodeRect? ParentRect => parentRect;

    /// <param name="updatePos">Called after every frame's move.</param>
    /// <param name="endDrag">Called once when the pointer has been lifted.</param>
    /// <param name="isFollowX">Whether the node follows the pointer across.</param>
    /// <param name="isFollowY">Whether the node follows the pointer up and down.</param>
    public void Init(Action? updatePos, Action? endDrag, bool isFollowX, bool isFollowY)
    {
        this.updatePos = updatePos;
        this.endDrag = endDrag;
        this.isFollowX = isFollowX;
        this.isFollowY = isFollowY;
        parentRect = Node.Parent?.Rect;
    }

    /// <summary>Starts carrying a node with the pointer that pressed it.</summary>
    /// <param name="xToZero">Whether the node starts over the handler across.</param>
    /// <param name="yToZero">Whether the node starts over the handler up and down.</param>
    public void StartDrag(int pointerId, Node followT, bool xToZero = false, bool yToZero = false)
    {
        followT.SetParent(Node, keepWorldPose: true);
        var start = followT.LocalPosition;
        followT.LocalPosition = new Vector3(xToZero ? 0 : start.X, yToZero ? 0 : start.Y, 0);
        this.followT = followT;
        dragPointerId = pointerId;
        followPos = UiSpace.ToLocal(Node, Input.PointerPosition);
    }

    /// <summary>Keeps the carried node inside the ranges that are enabled, in the handler's own space.</summary>
    public void SetMaxRange((bool enabled, float min, float max) xRange, (bool enabled, float min, float max) yRange)
    {
        this.xRange = xRange;
        this.yRange = yRange;
    }

    protected override void OnUpdate()
    {
        if (followT is null)
            return;

        // The only pointer is the mouse, which is among the touches for as long as it is held down.
        var isHeld = Input.IsPointerDown && dragPointerId == PointerEvent.MouseId;
        if (!isHeld || !followT.IsAlive())
        {
            followT = null;
            dragPointerId = NoPointer;
            endDrag?.Invoke();
            return;
        }

        followPos = UiSpace.ToLocal(Node, Input.PointerPosition);
        var own = followT.LocalPosition;
        var x = Clamp(isFollowX ? followPos.X : own.X, xRange);
        var y = Clamp(isFollowY ? followPos.Y : own.Y, yRange);
        followT.LocalPosition = new Vector3(x, y, 0);
        updatePos?.Invoke();
    }

    private static float Clamp(float value, (bool enabled, float min, float max) range) =>
        range.enabled ? Math.Clamp(value, range.min, Math.Max(range.min, range.max)) : value;
}

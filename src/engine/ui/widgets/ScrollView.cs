namespace Lanfan.Engine;

/// <summary>
/// Moves a content node inside a viewport by drag and wheel, with inertia and a spring at the ends. The content's
/// anchored position is the only state, so code may set or tween it freely. A <see cref="Clip"/> does the clipping.
/// </summary>
public class ScrollView : Component, IDragHandler, IWheelHandler
{
    private const float UnitsPerNotch = 140;

    // The rates, per second, at which a glide slows, the spring closes a gap and a wheel turn is carried out.
    private const float GlideDecay = 2.4f;
    private const float SpringRate = 12;
    private const float WheelRate = 20;

    /// <summary>The rate at which a glide is braked once it is past an end.</summary>
    private const float BrakeRate = 30;

    /// <summary>The rate at which the measured speed of a drag follows the pointer's.</summary>
    private const float SpeedFollowRate = 25;

    /// <summary>The share of the pointer's movement that the content follows when first pulled past an end.</summary>
    private const float Give = 0.55f;

    private const float RestingSpeed = 8;
    private const float RestingDistance = 0.5f;
    private const float LongestStep = 0.05f;

    private Vector2 dragOrigin;
    private Vector2 dragStart;
    private Vector2 draggedTo;
    private Vector2 draggedThisFrame;
    private Vector2 wheelLeft;
    private ScrollRange? reported;

    /// <summary>
    /// Raised with the normalised position in the late update of each frame in which the content has moved or either
    /// size has changed, whatever the cause.
    /// </summary>
    public event Action<Vector2>? Changed;

    [Setting]
    public Node? Content { get; set; }

    /// <summary>The node whose rectangle is the visible area; by default the scroll view's own.</summary>
    [Setting]
    public Node? Viewport { get; set; }

    [Setting]
    public bool Horizontal { get; set; }

    [Setting]
    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content can be pulled past its ends and springs back; otherwise it stops there.</summary>
    [Setting]
    public bool Elastic { get; set; } = true;

    /// <summary>Whether the content glides on after a drag.</summary>
    [Setting]
    public bool Inertia { get; set; } = true;

    /// <summary>Whether a <see cref="ScrollBar"/> is added as the last child when the scroll view is created.</summary>
    [Setting]
    public bool ShowsBar { get; set; }

    /// <summary>The speed of the content in units a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Whether the content is gliding, springing back or following the wheel.</summary>
    public bool IsMoving => Velocity != Vector2.Zero || wheelLeft != Vector2.Zero
        || (!IsDragging && (Range.Overshoot() * Axes).Length() > RestingDistance);

    /// <summary>From (0, 0) at the left and bottom ends to (1, 1) at the right and top ends.</summary>
    public Vector2 NormalizedPosition => Range.Normalized;

    /// <summary>0 at the left end, 1 at the right end.</summary>
    public float HorizontalPosition
    {
        get => NormalizedPosition.X;
        set => JumpTo(Vector2.UnitX, value);
    }

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float VerticalPosition
    {
        get => NormalizedPosition.Y;
        set => JumpTo(Vector2.UnitY, value);
    }

    internal ScrollRange Range => Content.IsAlive() ? ScrollRange.Of(View, Content) : default;

    private Node View => Viewport ?? Node;

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private Vector2 Position
    {
        get => Content?.Rect.AnchoredPosition ?? default;
        set => Content?.Rect.AnchoredPosition = value;
    }

    public void StopMovement() => Velocity = wheelLeft = Vector2.Zero;

    /// <summary>Removes every listener of <see cref="Changed"/>.</summary>
    public void ClearListeners() => Changed = null;

    public virtual void OnDragPossible(PointerEvent pointer) => StopMovement();

    /// <summary>Takes drags along its own direction only, so that a row of cards can lie inside a list.</summary>
    public virtual bool WantsDrag(PointerEvent pointer)
    {
        var way = Vector2.Abs(pointer.Position - pointer.PressPosition);
        return Content.IsAlive() && (way.X > way.Y ? Horizontal : Vertical);
    }

    public virtual void OnDragBegin(PointerEvent pointer)
    {
        IsDragging = true;
        dragOrigin = UiSpace.ToLocal(View, pointer.PressPosition);
        dragStart = draggedTo = Position;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging)
            return;

        // Code has moved the content under the pointer, as a paged list does: go on from there.
        if (Position != draggedTo)
        {
            dragOrigin = UiSpace.ToLocal(View, pointer.Position - pointer.Delta);
            dragStart = Position;
        }

        var range = Range;
        var movement = dragStart + pointer.PositionIn(View) - dragOrigin - Position;
        var overshoot = range.Overshoot(movement);
        movement = (movement - overshoot + (Elastic ? Resist(overshoot, range.View.Size) : Vector2.Zero)) * Axes;
        draggedThisFrame += movement;
        draggedTo = Position += movement;
    }

    public virtual void OnDragEnd(PointerEvent pointer)
    {
        IsDragging = false;
        if (!Inertia)
            StopMovement();
    }

    public virtual bool OnWheel(Vector2 notches)
    {
        var range = Range;
        var canScrollX = Horizontal && range.CanScrollOn(0);
        var canScrollY = Vertical && range.CanScrollOn(1);
        if (!canScrollX && !canScrollY)
            return false;

        // Most mice have one wheel, so it also drives a view that only scrolls sideways.
        var turn = canScrollY ? -notches : new Vector2(notches.Y - notches.X, 0);
        wheelLeft += turn * Axes * UnitsPerNotch;
        wheelLeft -= range.Overshoot(wheelLeft) * Axes;
        Velocity = Vector2.Zero;
        return true;
    }

    protected override void OnCreate()
    {
        if (ShowsBar && !Node.Children.Any(child => child.Get<ScrollBar>() is not null))
            ScrollBar.AddTo(this);
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    protected override void OnLateUpdate()
    {
        if (!Content.IsAlive())
            return;

        var seconds = MathF.Min(Time.RealDelta, LongestStep);
        if (IsDragging)
            MeasureSpeed(Time.RealDelta);
        else
            Move(seconds);

        var range = Range;
        if (range == reported)
            return;

        reported = range;
        Log.Guard(Changed, range.Normalized);
    }

    /// <summary>The part of a distance that is covered in a time when closing in on its end at a rate.</summary>
    private static float Share(float rate, float seconds) => 1 - MathF.Exp(-rate * seconds);

    /// <summary>How far a pull past the end is followed: ever less, and never by the whole view.</summary>
    private static Vector2 Resist(Vector2 pull, Vector2 viewSize) =>
        pull * Give / (Vector2.One + Vector2.Abs(pull) * Give / Vector2.Max(viewSize, Vector2.One));

    private static Vector2 Approach(Vector2 distance, float rate, float seconds) =>
        distance.Length() < RestingDistance ? distance : distance * Share(rate, seconds);

    private void JumpTo(Vector2 axis, float normalized)
    {
        if (!Content.IsAlive())
            return;

        // The content has usually just been filled.
        Layout.RebuildNow(Content);
        var range = Range;
        Position += (range.View.Min - range.Slack * normalized - range.Content.Min) * axis;
        StopMovement();
    }

    private void MeasureSpeed(float seconds)
    {
        if (seconds > 0)
            Velocity = Vector2.Lerp(Velocity, draggedThisFrame / seconds, Share(SpeedFollowRate, seconds));

        draggedThisFrame = Vector2.Zero;
    }

    private void Move(float seconds)
    {
        var wheelStep = Approach(wheelLeft, WheelRate, seconds);
        wheelLeft -= wheelStep;

        var movement = (wheelStep + Velocity * seconds) * Axes;
        var overshoot = Range.Overshoot(movement) * Axes;
        if (overshoot.Length() < RestingDistance / 10)
            overshoot = Vector2.Zero; // Rounding, which must not keep the content trembling.

        Position += movement - (Elastic ? Approach(overshoot, SpringRate, seconds) : overshoot);

        var velocity = Velocity * Axes;
        for (var axis = 0; axis < 2; axis++)
            velocity[axis] *= 1 - Share(overshoot[axis] == 0 ? GlideDecay : BrakeRate, seconds);

        Velocity = velocity.Length() < RestingSpeed ? Vector2.Zero : velocity;
    }
}

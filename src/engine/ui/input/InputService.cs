namespace Lanfan.Engine;

/// <summary>The queue of input events of a stage, and the polled state of its pointer.</summary>
internal sealed class InputService : StageService
{
    private readonly Queue<InputEvent> queue = new();
    private readonly PointerRouter pointer;

    public InputService() => pointer = new PointerRouter(Keyboard);

    public KeyboardRouter Keyboard { get; } = new();

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (value)
                return;

            pointer.Cancel();
            Keyboard.Focus = null;
        }
    } = true;

    public Vector2 PointerPosition { get; private set; }

    public Vector2 PointerDelta { get; private set; }

    public bool IsPointerDown { get; private set; }

    public bool PointerWentDown { get; private set; }

    public bool PointerWentUp { get; private set; }

    /// <summary>
    /// What of the interface lay under the pointer when the last press began, front first, taken before any handler
    /// answered it, whether or not input was on.
    /// </summary>
    public IReadOnlyList<Graphic> PressHits { get; private set; } = [];

    public Vector2 Wheel { get; private set; }

    private bool IsPointerInWindow { get; set; }

    /// <summary>
    /// The real time (<see cref="Time.RealNow"/>) until which a press goes nowhere, for what has just come in front of
    /// the player cannot yet have been aimed at.
    /// </summary>
    public double DropsPressesUntil { get; set; } = double.NegativeInfinity;

    public bool DropsPresses => Time.RealNow < DropsPressesUntil;

    /// <summary>
    /// Whether the press under way began while the window held back its frame, or while presses were dropped, and so
    /// goes nowhere.
    /// </summary>
    private bool IsPressDropped { get; set; }

    public void Enqueue(InputEvent input) => queue.Enqueue(input);

    protected internal override void BeginFrame()
    {
        PointerDelta = Wheel = Vector2.Zero;
        PointerWentDown = PointerWentUp = false;
        Keyboard.BeginFrame();

        // What one click closes must be gone before the next is aimed, also when a slow frame has gathered both.
        while (queue.TryPeek(out var input) && !(PointerWentDown && input is InputEvent.PointerDown))
            Deliver(queue.Dequeue());

        // The interface moves under a resting pointer too.
        pointer.Hover(Enabled && IsPointerInWindow ? PointerPosition : null);
    }

    private void Deliver(InputEvent input)
    {
        switch (input)
        {
            case InputEvent.PointerMove move:
                MoveTo(move.Position);
                break;
            case InputEvent.PointerDown down:
                Press(down);
                break;
            case InputEvent.PointerUp up:
                Release(up);
                break;
            case InputEvent.PointerLeave:
                IsPointerInWindow = false;
                break;
            case InputEvent.Wheel wheel:
                if (!Enabled || !PointerRouter.Turn(PointerPosition, wheel.Notches))
                    Wheel += wheel.Notches;
                break;
            default:
                Keyboard.Deliver(input);
                break;
        }
    }

    private void MoveTo(Vector2 position)
    {
        var delta = position - PointerPosition;
        if (IsPointerInWindow)
            PointerDelta += delta;

        PointerPosition = position;
        IsPointerInWindow = true;
        if (delta != Vector2.Zero)
            pointer.Move(position, delta);
    }

    private void Press(InputEvent.PointerDown down)
    {
        // A release can get lost, as when another window takes the mouse.
        if (IsPointerDown)
            pointer.Cancel();

        MoveTo(down.Position);
        IsPointerDown = false;

        // While the window still shows the frame before a new screen, the player aims at what is no longer there: the
        // press reaches neither the screen, which is not yet seen, nor the world, nor what the screen now covers.
        IsPressDropped = Stage.Get<UiRenderer>().IsHoldingBack || DropsPresses;
        if (IsPressDropped)
            return;

        IsPointerDown = PointerWentDown = true;
        PressHits = UiHits.At(down.Position);
        if (Enabled)
            pointer.Press(down.Position, down.ClickCount);
    }

    private void Release(InputEvent.PointerUp up)
    {
        MoveTo(up.Position);
        if (IsPressDropped)
        {
            IsPressDropped = false;
            return;
        }

        PointerWentUp |= IsPointerDown;
        IsPointerDown = false;
        pointer.Release(up.Position);
    }
}

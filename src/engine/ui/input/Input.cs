namespace Lanfan.Engine;

/// <summary>
/// The player's input on the current stage. Hosts queue events; at the start of each frame these go to the handlers in
/// the interface and into the state that can be polled here.
/// </summary>
public static class Input
{
    /// <summary>
    /// The one switch for all input to the interface. Switching off ends the press and the drag in progress without a
    /// click, and clears the focus. The polled state goes on regardless.
    /// </summary>
    public static bool Enabled
    {
        get => Service.Enabled;
        set => Service.Enabled = value;
    }

    /// <summary>The selected component, which gets keys and text; null for none.</summary>
    public static IFocusable? Focus
    {
        get => Service.Keyboard.Focus;
        set => Service.Keyboard.Focus = value;
    }

    public static Vector2 PointerPosition => Service.PointerPosition;

    /// <summary>How far the pointer has moved in this frame.</summary>
    public static Vector2 PointerDelta => Service.PointerDelta;

    public static bool IsPointerDown => Service.IsPointerDown;

    /// <summary>Whether a press began in this frame.</summary>
    public static bool PointerWentDown => Service.PointerWentDown;

    /// <summary>
    /// The graphics that caught the pointer where the last press began, front first, as they were before any handler
    /// answered the press. A click answered in the frame of its press can close a window before the world polls
    /// <see cref="PointerWentDown"/>; what lies under the pointer by then is not what the press landed on, and this is.
    /// </summary>
    public static IReadOnlyList<Graphic> PressHits => Service.PressHits;

    /// <summary>Whether a press ended in this frame.</summary>
    public static bool PointerWentUp => Service.PointerWentUp;

    /// <summary>The notches that the wheel was turned in this frame, less those that the interface used.</summary>
    public static Vector2 Wheel => Service.Wheel;

    public static KeyModifiers Modifiers => Service.Keyboard.Modifiers;

    private static InputService Service => Stage.Current.Get<InputService>();

    /// <summary>
    /// Queues an event for the next frame. A frame takes one press; a second waits for the frame after.
    /// </summary>
    public static void Send(InputEvent input) => Service.Enqueue(input);

    /// <summary>Whether a press that began now would go nowhere (<see cref="DropPressesFor"/>).</summary>
    public static bool DropsPresses => Service.DropsPresses;

    /// <summary>
    /// Lets the presses of the next moment go nowhere. What opens unasked, under a finger already on its way, was not
    /// what the finger aimed at: that tap must neither answer it unseen nor reach what it covers.
    /// </summary>
    public static void DropPressesFor(double seconds) =>
        Service.DropsPressesUntil = Math.Max(Service.DropsPressesUntil, Time.RealNow + seconds);

    public static bool IsKeyDown(Key key) => Service.Keyboard.IsDown(key);

    /// <summary>Whether a key went down in this frame and the focused component had no use for it.</summary>
    public static bool KeyWentDown(Key key) => Service.Keyboard.WentDown(key);

    /// <summary>Gives a click to the handlers on a node itself, not to those above it.</summary>
    /// <returns>Whether the node has any.</returns>
    public static bool SendClick(Node node, PointerEvent pointer) =>
        Handlers.Call<IPointerClickHandler>(node, pointer, static (handler, e) => handler.OnPointerClick(e));

    /// <summary>The nearest node, this or one above it, with a running component that is such a handler.</summary>
    public static Node? FindHandler<THandler>(Node? node)
        where THandler : class => Handlers.Find<THandler>(node)?.Node;
}

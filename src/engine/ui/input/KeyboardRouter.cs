/*
 * Offers key, text and composition events to the focused component and keeps the key state that is
 * polled. BeginFrame has to run before a frame's events are delivered, because it empties the set
 * of fresh presses. It and Deliver both drop a focus that has stopped running or refuses focus
 * before going on. A key that the component leaves unused shows up in WentDown, and an unused Tab
 * moves the focus.
 */
namespace Lanfan.Engine;

/// <summary>Holds the focus, hands keys and text to it, and remembers which keys are down.</summary>
internal sealed class KeyboardRouter
{
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> pressedThisFrame = [];

    public KeyModifiers Modifiers { get; private set; }

    public IFocusable? Focus
    {
        get;
        set
        {
            if (field == value)
                return;

            // The field changes before the callbacks, so a handler that sets Focus again starts
            // from the new value.
            var previous = field;
            field = value;
            Log.Guard(static target => target?.OnFocusLost(), previous);

            // The one that lost the focus may have passed it on in turn.
            if (field == value)
                Log.Guard(static target => target?.OnFocusGained(), value);
        }
    }

    public bool IsDown(Key key) => held.Contains(key);

    public bool WentDown(Key key) => pressedThisFrame.Contains(key);

    public void BeginFrame()
    {
        pressedThisFrame.Clear();
        DropStaleFocus();
    }

    public void Deliver(InputEvent input)
    {
        DropStaleFocus();
        switch (input)
        {
            case InputEvent.KeyDown down:
                Press(down);
                break;
            case InputEvent.KeyUp up:
                Modifiers = up.Modifiers;
                held.Remove(up.Key);
                break;
            case InputEvent.Text text:
                Log.Guard(() => Focus?.OnText(text.Value));
                break;
            case InputEvent.Composition composition:
                Log.Guard(() => Focus?.OnComposition(composition.Value, composition.Caret));
                break;
        }
    }

    /// <summary>
    /// Tests only the centre of the node's screen box, so a node covered just at its edge still
    /// counts.
    /// </summary>
    private static bool IsUncovered(Node node) =>
        UiHits.Front(UiSpace.ScreenBounds(node).Center)?.Node.IsWithin(node) ?? false;

    private void DropStaleFocus()
    {
        if (Focus is { IsRunning: false } or { CanTakeFocus: false })
            Focus = null;
    }

    private void Press(InputEvent.KeyDown down)
    {
        Modifiers = down.Modifiers;
        held.Add(down.Key);

        var isUsed = false;
        Log.Guard(() => isUsed = Focus?.OnKey(down) ?? false);
        if (isUsed)
            return;

        if (!down.IsRepeat)
            pressedThisFrame.Add(down.Key);

        if (down.Key == Key.Tab && Input.Enabled)
            MoveFocus(backwards: down.Modifiers.HasFlag(KeyModifiers.Shift));
    }

    private void MoveFocus(bool backwards)
    {
        // The current focus stays listed even when covered, so that its place can be found.
        var order = Stage.Current.Roots
            .SelectMany(root => root.GetAllInChildren<IFocusable>())
            .Where(target => target == Focus || (target.IsRunning && target.CanTakeFocus && IsUncovered(target.Node)))
            .ToList();
        if (order.Count == 0)
            return;

        if (backwards)
            order.Reverse();

        // Without a focus FindIndex gives -1, which leads to entry 0; from the last of three, (2 +
        // 1) % 3 wraps to 0.
        Focus = order[(order.FindIndex(target => target == Focus) + 1) % order.Count];
    }
}

namespace Lanfan.Engine;

/// <summary>Turns the pointer's movements and presses into calls of the handlers that lie under it.</summary>
internal sealed class PointerRouter(KeyboardRouter keyboard)
{
    /// <summary>The pixels that a press may wander and still be a tap.</summary>
    private const float DragThreshold = 10;

    private readonly List<Node> hovered = [];
    private PointerEvent latest;
    private Node? pressedHit;
    private Node? pressTarget;
    private Node? clickTarget;
    private Component? dragged;

    /// <summary>Offers a turn of the wheel to the handlers under a point, and tells whether one used it.</summary>
    public static bool Turn(Vector2 position, Vector2 notches) =>
        Handlers.Find<IWheelHandler>(NodeAt(position), handler => handler.OnWheel(notches)) is not null;

    /// <summary>Tells the nodes that the pointer has left and entered; null is a pointer that is nowhere.</summary>
    public void Hover(Vector2? position)
    {
        var hit = position is { } point ? NodeAt(point) : null;
        latest = latest with { Position = position ?? latest.Position, Delta = Vector2.Zero, Hit = hit };
        if (hit == (hovered.Count > 0 ? hovered[0] : null))
            return;

        var before = hovered.ToArray();
        hovered.Clear();
        for (var node = hit; node is not null; node = node.Parent)
            hovered.Add(node);

        var now = hovered.ToArray();
        foreach (var node in before.Except(now))
            Handlers.Call<IPointerExitHandler>(node, latest, static (handler, e) => handler.OnPointerExit(e));

        foreach (var node in now.Except(before))
            Handlers.Call<IPointerEnterHandler>(node, latest, static (handler, e) => handler.OnPointerEnter(e));
    }

    public void Press(Vector2 position, int clickCount)
    {
        latest = latest with { PressPosition = position, ClickCount = clickCount };
        Hover(position);

        var hit = pressedHit = latest.Hit;
        clickTarget = Input.FindHandler<IPointerClickHandler>(hit);
        pressTarget = Input.FindHandler<IPointerDownHandler>(hit)
            ?? clickTarget
            ?? Input.FindHandler<IPointerUpHandler>(hit);

        keyboard.Focus = (IFocusable?)Handlers.Find<IFocusable>(hit, static target => target.CanTakeFocus);
        for (var node = hit; node is not null; node = node.Parent)
            Handlers.Call<IDragHandler>(node, latest, static (handler, e) => handler.OnDragPossible(e));

        Handlers.Call<IPointerDownHandler>(pressTarget, latest, static (handler, e) => handler.OnPointerDown(e));
    }

    public void Move(Vector2 position, Vector2 delta)
    {
        latest = latest with { Position = position, Delta = delta };
        if (dragged is null && pressedHit is not null)
            TryBeginDrag();

        TellDragged(dragged, static (handler, e) => handler.OnDrag(e));
    }

    public void Release(Vector2 position)
    {
        var hit = NodeAt(position);
        latest = latest with { Position = position, Delta = Vector2.Zero, Hit = hit };
        var clicked = clickTarget == Input.FindHandler<IPointerClickHandler>(hit) ? clickTarget : null;
        Cancel();
        if (clicked is not null)
            Input.SendClick(clicked, latest);
    }

    /// <summary>Ends the press and the drag in progress, without a click.</summary>
    public void Cancel()
    {
        var wasDragged = dragged;
        pressedHit = clickTarget = null;
        dragged = null;
        EndPress();
        TellDragged(wasDragged, static (handler, e) => handler.OnDragEnd(e));
    }

    private static Node? NodeAt(Vector2 position) => UiHits.Front(position)?.Node;

    private void TryBeginDrag()
    {
        var isFar = Vector2.Distance(latest.Position, latest.PressPosition) > DragThreshold;
        dragged = Handlers.Find<IDragHandler>(
            pressedHit, handler => (isFar || handler.DragsAtOnce) && handler.WantsDrag(latest));
        if (dragged is null)
            return;

        // A button in a list lets go when the list starts to move; a slider stays pressed while it is dragged.
        clickTarget = null;
        if (pressTarget != dragged.Node)
            EndPress();

        TellDragged(dragged, static (handler, e) => handler.OnDragBegin(e));
    }

    private void EndPress()
    {
        var target = pressTarget;
        pressTarget = null;
        Handlers.Call<IPointerUpHandler>(target, latest, static (handler, e) => handler.OnPointerUp(e));
    }

    private void TellDragged(Component? target, Action<IDragHandler, PointerEvent> call)
    {
        if (target is { IsRunning: true } and IDragHandler handler)
            Log.Guard(static state => state.call(state.handler, state.latest), (call, handler, latest));
    }
}

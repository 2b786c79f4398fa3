/*
 * Turns presses, drags and wheel turns into caret moves, selections and scrolling: a press sets
 * the anchor from which a drag then selects.
 */
namespace Lanfan.Engine;

// What the pointer does in a text field.
public partial class TextField : IPointerDownHandler, IPointerClickHandler, IDragHandler, IWheelHandler
{
    private const float LinesPerNotch = 2;

    bool IDragHandler.DragsAtOnce => true;

    /// <summary>
    /// A composition is in the shown text but not in the buffer, so places under the pointer would
    /// not match.
    /// </summary>
    private bool FollowsPointer => IsFocused && !IsComposing;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (!FollowsPointer || view is null)
            return;

        var place = view.PlaceUnder(pointer);
        if (pointer.ClickCount < 2)
        {
            MoveCaret(place, select: Input.Modifiers.HasFlag(KeyModifiers.Shift));
            return;
        }

        // A third click selects everything, as does a second in a password, whose word bounds stay
        // hidden.
        var (start, end) = pointer.ClickCount == 2 && !IsPassword ? buffer.WordAround(place) : (0, Text.Length);
        buffer.Select(start, end);
        Show();
    }

    /// <summary>Does nothing, but keeps the click from whatever lies around the field.</summary>
    public virtual void OnPointerClick(PointerEvent pointer)
    {
    }

    bool IDragHandler.WantsDrag(PointerEvent pointer) => IsFocused;

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        // After a double click, dragging would shrink the selected word to the pointer.
        if (FollowsPointer && view is not null && pointer.ClickCount < 2)
            MoveCaret(view.PlaceUnder(pointer), select: true);
    }

    bool IWheelHandler.OnWheel(Vector2 notches)
    {
        if (!IsMultiLine || view is null)
            return false;

        var before = view.Scroll;
        view.ScrollTo(before - new Vector2(0, notches.Y * LinesPerNotch * view.CaretAt(0).Height));
        // False once the scroll limit stops any movement.
        return view.Scroll != before;
    }
}

/*
 * Forwards the pointer events of its node to replaceable callbacks, and times a long press
 * alongside them. A press starts a countdown only if a long-press callback is set; OnUpdate runs
 * it down and reports the pointer's id once. Lifting that pointer or moving it off the node before
 * then cancels the countdown.
 */
namespace module.ui;

/// <summary>Hands the pointer events of its node to callbacks, and can report a long press.</summary>
public sealed class UIClickEvent
    : Component, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    public Action<PointerEvent>? clickCallBack;
    public Action<PointerEvent>? enterCallBack;
    public Action<PointerEvent>? exitCallBack;
    public Action<PointerEvent>? downCallBack;
    public Action<PointerEvent>? upCallBack;

    private const int NoPointer = -99;

    private Action<int>? startDragCall;
    private float dragTime;
    private float updateDragTime;
    private bool isTryDrag;
    private int dragPointerId;

    public void SetClickCallBack(Action<PointerEvent>? call) => clickCallBack = call;

    public void SetDown(Action<PointerEvent>? call) => downCallBack = call;

    public void SetUp(Action<PointerEvent>? call) => upCallBack = call;

    public void SetEnter(Action<PointerEvent>? call) => enterCallBack = call;

    public void SetExit(Action<PointerEvent>? call) => exitCallBack = call;

    /// <summary>Sets who gets the id of a pointer that has been held down for some seconds.</summary>
    public void SetDragCall(Action<int>? startDrag, float startDragTime)
    {
        startDragCall = startDrag;
        dragTime = startDragTime;
        // Drops a countdown under way, so the new callback and time wait for the next press.
        isTryDrag = false;
    }

    public void ClearDrag() => dragPointerId = NoPointer;

    public void SetActive(bool bl) => Node.SetActive(bl);

    public void OnPointerClick(PointerEvent pointer) => clickCallBack?.Invoke(pointer);

    public void OnPointerEnter(PointerEvent pointer) => enterCallBack?.Invoke(pointer);

    public void OnPointerDown(PointerEvent pointer)
    {
        // Runs before the check below, so a SetDragCall made inside this callback still counts for
        // the same press.
        downCallBack?.Invoke(pointer);
        if (startDragCall is null)
            return;

        isTryDrag = true;
        updateDragTime = dragTime;
        dragPointerId = pointer.PointerId;
    }

    public void OnPointerUp(PointerEvent pointer) => EndPress(upCallBack, pointer);

    public void OnPointerExit(PointerEvent pointer) => EndPress(exitCallBack, pointer);

    protected override void OnUpdate()
    {
        if (!isTryDrag)
            return;

        // With a time of 0.5 and frames of 0.2 seconds, 0.3, 0.1 and -0.1 remain, so the third
        // frame reports.
        updateDragTime -= Time.Delta;
        if (updateDragTime > 0)
            return;

        // Cleared before the call, so that holding on does not report again in later frames.
        isTryDrag = false;
        startDragCall?.Invoke(dragPointerId);
    }

    private void EndPress(Action<PointerEvent>? call, PointerEvent pointer)
    {
        call?.Invoke(pointer);
        // The lift or exit of another pointer leaves the countdown alone.
        if (pointer.PointerId != dragPointerId)
            return;

        isTryDrag = false;
        updateDragTime = dragTime;
    }
}

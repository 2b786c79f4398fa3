namespace Lanfan.Engine;

/// <summary>A component that can be dragged by its node or anything below it. A drag is never also a click.</summary>
public interface IDragHandler
{
    /// <summary>Whether the drag begins with the first movement, not only once it is clearly no tap.</summary>
    bool DragsAtOnce => false;

    /// <summary>A press has begun that may become a drag.</summary>
    void OnDragPossible(PointerEvent pointer)
    {
    }

    /// <summary>Whether to take this drag; otherwise it is offered to the nodes above.</summary>
    bool WantsDrag(PointerEvent pointer) => true;

    void OnDragBegin(PointerEvent pointer)
    {
    }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer)
    {
    }
}

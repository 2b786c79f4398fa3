namespace module.story;

/// <summary>
/// Takes the drags and wheel turns that begin on the tutorial's blocker, or on the pointer of a step that must be
/// followed. Both lie inside the step's control, so a list that holds the control would otherwise scroll under them.
/// </summary>
public sealed class GuideInputSink : Component, IDragHandler, IWheelHandler
{
    public void OnDrag(PointerEvent pointer)
    {
    }

    public bool OnWheel(Vector2 notches) => true;
}

namespace aot.framework;

/// <summary>Raises <see cref="NodeEvent.FRAME_UPDATE"/> once a frame, so that plain objects can follow it.</summary>
public class NodeFrameObject : NodeEventDispatcher
{
    private readonly Event frameEvent = new(NodeEvent.FRAME_UPDATE);

    protected override void OnUpdate() => dispatcher.DispatchEvent(frameEvent);
}

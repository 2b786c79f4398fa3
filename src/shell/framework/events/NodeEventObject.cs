namespace aot.framework;

/// <summary>Raises the events of a node's life as well as the frame event.</summary>
public class NodeEventObject : NodeFrameObject
{
    protected override void OnDestroy() => DispatchEvent(NodeEvent.DESTROY);

    protected override void OnRectResized() => DispatchEvent(NodeEvent.ON_RECT_DIMENSIONS_CHANGE);

    protected override void OnQuit()
    {
        if (!QuitHelp.IsWantsToQuit)
            return;

        Log.Info(NodeEvent.APPLICATION_QUIT);
        DispatchEvent(NodeEvent.APPLICATION_QUIT);
    }
}

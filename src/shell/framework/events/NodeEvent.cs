namespace aot.framework;

/// <summary>The event types that tell of the frame and of a node's life.</summary>
public static class NodeEvent
{
    public const string FRAME_UPDATE = "FRAME_UPDATE";
    public const string APPLICATION_QUIT = "APPLICATION_QUIT";
    public const string DESTROY = "DESTROY";
    public const string ON_RECT_DIMENSIONS_CHANGE = "ON_RECT_DIMENSIONS_CHANGE";
}

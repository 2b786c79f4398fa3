namespace Lanfan.Engine;

/// <summary>The running components of a node that drawing and hit testing look at, found in one pass.</summary>
internal readonly struct UiParts
{
    public UiParts(Node node)
    {
        foreach (var component in node.Components)
        {
            switch (component)
            {
                case Graphic { IsRunning: true }:
                    HasGraphic = true;
                    break;
                case Clip { IsRunning: true } clip:
                    Clip = clip;
                    break;
                case OpacityGroup { IsRunning: true } group:
                    Group = group;
                    break;
                case Widget widget:
                    Widget = widget;
                    break;
                case Snapshot { IsRunning: true } snapshot:
                    Snapshot = snapshot;
                    break;
                case Canvas canvas:
                    Canvas = canvas;
                    break;
                case ShowsWhenReady { IsRunning: true } ready:
                    Ready = ready;
                    break;
            }
        }
    }

    public bool HasGraphic { get; }

    public Clip? Clip { get; }

    public OpacityGroup? Group { get; }

    public Widget? Widget { get; }

    public Snapshot? Snapshot { get; }

    public Canvas? Canvas { get; }

    public ShowsWhenReady? Ready { get; }

    /// <summary>Whether the node starts a canvas that is switched off, or that has its turn elsewhere.</summary>
    public bool IsOutside(Canvas layer) => Canvas is { } own && own != layer && (!own.IsRunning || own.HasOwnOrder);
}

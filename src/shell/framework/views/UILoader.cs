namespace aot.framework.gui;

/// <summary>The load of one view's template.</summary>
public sealed class UILoader(string? res, Node? parent, NodeWapper.LayerDistance distance)
    : NodeLoader<UILoader>(res, parent)
{
    /// <summary>The layer that the view is meant for; closing that layer stops the load.</summary>
    public readonly NodeWapper.LayerDistance distance = distance;

    /// <summary>When the panel was asked for, counted over all panel openings.</summary>
    internal long request;

    /// <summary>The panel is a pop-up, whose level is settled only when it arrives over whatever is on top then.</summary>
    internal bool popUp;
}

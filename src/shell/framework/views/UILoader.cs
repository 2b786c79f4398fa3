namespace aot.framework.gui;

/// <summary>The load of one view's template.</summary>
public sealed class UILoader(string? res, Node? parent, NodeWapper.LayerDistance distance)
    : NodeLoader<UILoader>(res, parent)
{
    /// <summary>The layer that the view is meant for; closing that layer stops the load.</summary>
    public readonly NodeWapper.LayerDistance distance = distance;
}

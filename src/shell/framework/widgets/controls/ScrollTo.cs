namespace aot.framework.gui;

/// <summary>The ends of a <see cref="VirtualScroll"/>.</summary>
public enum ScrollTo
{
    First = 0,
    Last = 1,
}

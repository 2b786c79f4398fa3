namespace aot.framework.gui;

/// <summary>
/// A clear picture that widens its parent button's tap area. A tap on it reaches the button anyway; a click that is
/// handed to this node alone, as the tutorial's pointer hands its tap on, is passed to the button.
/// </summary>
public sealed class ParentClickArea : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEvent pointer)
    {
        if (Node.Parent is { } parent)
            Input.SendClick(parent, pointer);
    }
}

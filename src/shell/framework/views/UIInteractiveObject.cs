/*
 * Passes pointer presses and clicks on its node to public delegate fields; an event whose fields
 * are null does nothing.
 */
namespace aot.framework.gui;

/// <summary>Gives any node callbacks for being pressed and clicked.</summary>
public sealed class UIInteractiveObject : Component, IPointerDownHandler, IPointerClickHandler
{
    public Action? onClick;
    public Action? onPointerDown;
    public Action<Node>? onClickGo;

    public void OnPointerDown(PointerEvent pointer) => onPointerDown?.Invoke();

    public void OnPointerClick(PointerEvent pointer)
    {
        // Runs before onClickGo, so an exception thrown here keeps that one from being called.
        onClick?.Invoke();
        onClickGo?.Invoke(Node);
    }
}

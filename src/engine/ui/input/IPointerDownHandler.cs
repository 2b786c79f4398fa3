namespace Lanfan.Engine;

/// <summary>A component that hears of presses on its node, and of those below it that nothing nearer takes.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}

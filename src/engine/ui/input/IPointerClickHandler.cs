namespace Lanfan.Engine;

/// <summary>A component that hears of a press and release on its node or below it, with no drag between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

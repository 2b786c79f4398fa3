namespace Lanfan.Engine;

/// <summary>A component that hears when a press that its node took ends, wherever the pointer is by then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}

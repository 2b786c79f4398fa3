namespace Lanfan.Engine;

/// <summary>A component that hears when the pointer is no longer over its node or anything below it.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}

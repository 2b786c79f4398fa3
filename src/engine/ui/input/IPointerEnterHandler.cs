namespace Lanfan.Engine;

/// <summary>A component that hears when the pointer comes over its node or anything below it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent pointer);
}

namespace Lanfan.Engine;

/// <summary>A widget that reports clicks on its node and anything below it.</summary>
public class Button : Widget, IPointerClickHandler
{
    public event Action? Clicked;

    /// <summary>Acts as if clicked, unless disabled.</summary>
    public void Click()
    {
        if (CanAct)
            Log.Guard(Clicked);
    }

    /// <summary>Removes every listener of <see cref="Clicked"/>.</summary>
    public void ClearListeners() => Clicked = null;

    public virtual void OnPointerClick(PointerEvent pointer) => Click();
}

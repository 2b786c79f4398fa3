namespace module.story;

/// <summary>
/// Takes the whole tap on the tutorial's pointer, then gives the click to the control under it: to the first graphic
/// there that is neither the pointer nor the blocker, and to that graphic's own handlers only.
/// </summary>
public sealed class GuideItemEventPermeate : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private Action? clickDown;

    public void SetAction(Action callback) => clickDown = callback;

    public void OnPointerDown(PointerEvent pointer)
    {
    }

    public void OnPointerUp(PointerEvent pointer)
    {
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        clickDown?.Invoke();
        try
        {
            foreach (var graphic in UiHits.At(pointer.Position))
            {
                if (graphic.Node == Node || graphic.Node.Name == GuideCenter.BlackName)
                    continue;

                Input.SendClick(graphic.Node, pointer);
                break;
            }
        }
        catch (Exception error)
        {
            Log.Warning($"The tutorial's tap did not reach its control: {error.Message}");
        }
    }
}

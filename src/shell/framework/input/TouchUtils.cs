namespace aot.framework;

/// <summary>The one switch for all input to the interface, and the test for whether the pointer is on it.</summary>
public static class TouchUtils
{
    /// <summary>Marks the buttons of cities, which are drawn as interface but count as part of the map.</summary>
    private const string CityButtonTag = "CityBtn";

    private static Delay? delay;

    /// <summary>Whether input is wanted. It can be false while a player goes on typing.</summary>
    public static bool isInteractive { get; private set; } = true;

    /// <summary>Switches input on or off. A player who is typing keeps it.</summary>
    public static void SetInteractive(bool bl)
    {
        isInteractive = bl;
        if (bl || Input.Focus is not TextField)
            Input.Enabled = bl;
    }

    public static void EnableInteractive() => SetInteractive(true);

    /// <summary>Switches input off for some seconds of game time. Of several such spells, the first to end counts.</summary>
    public static void DisableInteractiveInTime(float time)
    {
        SetInteractive(false);
        delay ??= new Delay(XTimer.frame);
        delay.SetTimeOut(EnableInteractive, time);
    }

    public static void SetCurrentSelectedNull() => Input.Focus = null;

    /// <summary>Whether the map must ignore the resting pointer, as for the wheel: it is on the interface, or input is off.</summary>
    public static bool IsPointerOverUIObject() =>
        IsLocked() || GetRaycastResults().Exists(hit => hit.Node.Tag != CityButtonTag);

    /// <summary>
    /// Whether the world must ignore the press of this frame: it began on the interface, or input is off. It asks what lay
    /// under the press when it began, since a click can close its window within the frame of its press.
    /// </summary>
    public static bool IsPressOnUIObject() =>
        IsLocked() || Input.PressHits.Any(hit => hit.Node.Tag != CityButtonTag);

    /// <summary>Whether a screen point is on anything of one canvas, or input is off.</summary>
    public static bool IsPointerOverUIObject(Canvas canvas, Vector2 screenPosition) =>
        IsLocked() || UiHits.At(screenPosition, canvas).Count > 0;

    /// <summary>Everything of the interface under the pointer, front first.</summary>
    public static List<Graphic> GetRaycastResults() => UiHits.At(Input.PointerPosition);

    private static bool IsLocked() => !isInteractive || !Input.Enabled;
}

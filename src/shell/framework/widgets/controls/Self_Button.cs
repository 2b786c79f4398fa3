namespace aot.framework.gui;

/// <summary>The button of the game's views. It can repeat a call for as long as it is held.</summary>
public class Self_Button : Button
{
    public Self_Txt_UI? txtLabel;
    public bool IsHoldPressOpen;

    private float holdStartDelay;
    private float intervalTime;
    private float holdStartUpdateTime;
    private float holdUpdateTime;
    private Action? holdPressCall;

    public bool isPressed { get; private set; }

    public void AddTxtComponent(Node txtT) => txtLabel = txtT.Get<Self_Txt_UI>();

    /// <summary>Repeats a call while the button is held. The click still comes on release.</summary>
    /// <param name="delay">The seconds of holding before the first interval begins.</param>
    /// <param name="frequency">The calls a second.</param>
    /// <param name="holdPressCall">What is repeated.</param>
    public void UseHoldPressCall(float delay, float frequency, Action? holdPressCall)
    {
        holdStartDelay = holdStartUpdateTime = delay;
        intervalTime = holdUpdateTime = 1 / frequency;
        IsHoldPressOpen = true;
        this.holdPressCall = holdPressCall;
    }

    public void StopHoldPress()
    {
        isPressed = false;
        holdStartUpdateTime = holdStartDelay;
        holdUpdateTime = intervalTime;
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        isPressed = true;
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        StopHoldPress();
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        base.OnPointerExit(pointer);
        StopHoldPress();
    }

    /// <summary>A button that is hidden while held never hears of the release.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        StopHoldPress();
    }

    protected override void OnUpdate()
    {
        if (!IsHoldPressOpen || !isPressed)
            return;

        // A button turned off while held, as a count's "+" at its limit is, repeats nothing until pressed again.
        if (!CanAct)
        {
            StopHoldPress();
            return;
        }

        holdStartUpdateTime -= Time.Delta;
        if (holdStartUpdateTime > 0)
            return;

        holdUpdateTime -= Time.Delta;
        if (holdUpdateTime > 0)
            return;

        holdUpdateTime = intervalTime;
        holdPressCall?.Invoke();
    }
}

namespace aot.framework.gui;

/// <summary>A button without press feedback that also reports presses anywhere else.</summary>
public class ButtonPlus : Button
{
    public event Action? onClickOut;

    protected override void OnCreate()
    {
        base.OnCreate();
        Transition = Transition.None;
    }

    protected override void OnUpdate()
    {
        if (Input.PointerWentDown && !Input.PressHits.Any(hit => hit.Node == Node))
            onClickOut?.Invoke();
    }
}

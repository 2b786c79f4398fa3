namespace aot.framework.gui;

/// <summary>
/// The toggle of the game's views. Code decides whether a change is reported; the player's changes are, from the first
/// <see cref="Select"/> on.
/// </summary>
public class Self_Toggle : Toggle
{
    /// <summary>Whether a click on the hot area flips the toggle.</summary>
    [Setting]
    public bool isAutoSelect;

    public Action<bool>? valueChangeDone;
    public Action? clickHotArea;

    /// <summary>Whether the next change is reported.</summary>
    private bool tryCallBack;

    /// <summary>The label on the child "Label", if there is one.</summary>
    public Self_Txt_UI? Label => field ??= Node.Find("Label")?.Get<Self_Txt_UI>();

    /// <summary>Sets who hears of changes. Each call adds a listener, so call it once.</summary>
    public void AddValueChangeAction(Action<bool>? valueChange)
    {
        valueChangeDone = valueChange;
        Changed += OnValueChange;
    }

    /// <summary>Makes the label, in place of the box, the part that takes clicks.</summary>
    public void UseHotArea(bool isUse, Action? onClickHotArea = null)
    {
        if (isUse)
        {
            Label?.Node.GetOrAdd<Self_Button>().Clicked += ClickArea;
            clickHotArea = onClickHotArea;
        }

        Node.Get<Graphic>()?.CatchesPointer = !isUse;
        Target?.CatchesPointer = !isUse;
        Checkmark?.Get<Image>()?.CatchesPointer = !isUse;
    }

    public void SetData(string str) => Label?.Text = str;

    public void ClickArea()
    {
        if (isAutoSelect)
            Select(!IsOn);

        clickHotArea?.Invoke();
    }

    /// <summary>Sets the state. With <paramref name="useCallBack"/> it is reported even if it has not changed.</summary>
    public void Select(bool toIsOn, bool useCallBack = true)
    {
        tryCallBack = useCallBack;
        if (IsOn != toIsOn)
            IsOn = toIsOn;
        else
            OnValueChange(IsOn);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Label?.CatchesPointer = true;
    }

    private void OnValueChange(bool isOn)
    {
        if (tryCallBack)
            valueChangeDone?.Invoke(isOn);

        tryCallBack = true;
    }
}

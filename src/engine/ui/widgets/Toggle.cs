namespace Lanfan.Engine;

/// <summary>A widget that a click switches on and off, alone or as one choice of a <see cref="ToggleGroup"/>.</summary>
public class Toggle : Widget, IPointerClickHandler
{
    private bool isOn;

    /// <summary>Raised inside each change of <see cref="IsOn"/>, by the player or by code.</summary>
    public event Action<bool>? Changed;

    /// <summary>The node that is shown while the toggle is on.</summary>
    [Setting]
    public Node? Checkmark { get; set; }

    [Setting]
    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Remove(this);
            field = value;
            if (IsRunning)
                value?.Add(this);
        }
    }

    [Setting]
    public bool IsOn
    {
        get => isOn;
        set => Switch(value, notify: true);
    }

    /// <summary>Sets <see cref="IsOn"/> without raising this toggle's event.</summary>
    public void SetSilently(bool on) => Switch(on, notify: false);

    /// <summary>Removes every listener of <see cref="Changed"/>.</summary>
    public void ClearListeners() => Changed = null;

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        var mustStayOn = isOn && Group is { AllowsNone: false };
        if (CanAct && !mustStayOn)
            IsOn = !isOn;
    }

    protected override void OnEnable()
    {
        Checkmark?.SetActive(isOn);
        Group?.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Group?.Remove(this);
    }

    private void Switch(bool on, bool notify)
    {
        if (isOn == on)
            return;

        isOn = on;
        Checkmark?.SetActive(on);
        if (on)
            Group?.SwitchOffAllBut(this);

        if (notify)
            Log.Guard(Changed, on);
    }
}

namespace Lanfan.Engine;

/// <summary>
/// The base of buttons, toggles and sliders: it answers hover and press, and can be disabled. The answer only changes
/// how things are drawn, so the colour, picture and scale that the game has set stay its own.
/// </summary>
public abstract class Widget : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler,
    IPointerExitHandler
{
    /// <summary>The units by which the longer side changes; as a fraction, large widgets would lurch.</summary>
    private const float HoverGrowth = 5;
    private const float PressGrowth = -10;
    private const float GrowthPerSecond = 160;

    /// <summary>Smaller widgets change by the same fraction as one of this size.</summary>
    private const float SmallSide = 120;

    private bool isHovered;
    private bool isHeld;
    private float growth;
    private Graphic? styled;

    /// <summary>Whether the widget acts. A disabled one still keeps the pointer from what lies behind it.</summary>
    [Setting]
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that is tinted or changes its picture; by default that of the widget's own node.</summary>
    [Setting]
    public Graphic? Target { get; set; }

    [Setting]
    public Transition Transition { get; set; } = Transition.Tint;

    [Setting]
    public Sprite? HoveredSprite { get; set; }

    [Setting]
    public Sprite? PressedSprite { get; set; }

    [Setting]
    public Sprite? DisabledSprite { get; set; }

    public WidgetState State => this switch
    {
        { IsLocked: true } => WidgetState.Disabled,
        { isHeld: true } when isHovered || StaysPressedOutside => WidgetState.Pressed,
        { isHovered: true } => WidgetState.Hovered,
        _ => WidgetState.Normal,
    };

    /// <summary>How much larger than its rectangle the widget's subtree is drawn.</summary>
    internal float DrawScale =>
        growth == 0 ? 1 : 1 + growth / MathF.Max(SmallSide, MathF.Max(Node.Rect.Width, Node.Rect.Height));

    protected bool CanAct => IsRunning && !IsLocked;

    /// <summary>Whether the pressed look lasts while the held pointer is off the widget.</summary>
    protected virtual bool StaysPressedOutside => false;

    private bool IsLocked => !Interactable || !OpacityGroup.AllowsInteraction(Node);

    public virtual void OnPointerDown(PointerEvent pointer) => isHeld = isHovered = true;

    public virtual void OnPointerUp(PointerEvent pointer) => isHeld = false;

    public virtual void OnPointerEnter(PointerEvent pointer) => isHovered = true;

    public virtual void OnPointerExit(PointerEvent pointer) => isHovered = false;

    protected override void OnCreate() => Target ??= Node.Get<Graphic>();

    protected override void OnDisable()
    {
        isHovered = isHeld = false;
        growth = 0;
        Style(styled, WidgetState.Normal);
    }

    protected override void OnLateUpdate()
    {
        if (styled != Target)
            Style(styled, WidgetState.Normal);

        var state = State;
        styled = Target;
        Style(styled, state);

        var wanted = ShownBy(Transition.Scale, state) switch
        {
            WidgetState.Hovered => HoverGrowth,
            WidgetState.Pressed => PressGrowth,
            _ => 0,
        };
        var step = GrowthPerSecond * Time.RealDelta;
        growth += Math.Clamp(wanted - growth, -step, step);
    }

    private WidgetState ShownBy(Transition way, WidgetState state) =>
        (Transition & way) != 0 ? state : WidgetState.Normal;

    private void Style(Graphic? graphic, WidgetState state)
    {
        if (graphic is null)
            return;

        graphic.Shading = WidgetShading.Of(ShownBy(Transition.Tint, state));
        if (graphic is not Image image)
            return;

        image.StateSprite = ShownBy(Transition.Sprite, state) switch
        {
            WidgetState.Hovered => HoveredSprite,
            WidgetState.Pressed => PressedSprite,
            WidgetState.Disabled => DisabledSprite,
            _ => null,
        };
    }
}

namespace aot.framework.gui;

/// <summary>The dimming right under the top panel. It takes the clicks that miss that panel.</summary>
public sealed class PanelBlock : Component, IPointerDownHandler, IPointerClickHandler
{
    private const float Dimming = 0.8f;
    private const float FadeSeconds = 0.3f;

    /// <summary>The active panels, in the order they became so.</summary>
    public readonly List<Panel> list = [];

    /// <summary>The panel that the dimming stood under when the press on it began; null when it was not pressed.</summary>
    private Panel? pressedOver;

    private bool isPressed;

    public void Add(Panel panel)
    {
        list.Add(panel);
        Node.SetActive(true);
        MoveToPanle(panel);
    }

    public void Remove(Panel panel)
    {
        list.Remove(panel);
        if (list.Count == 0)
            Node.SetActive(false);

        foreach (var living in list.FindAll(other => other.isLiving))
            MoveToPanle(living);
    }

    /// <summary>Brings a panel to the top, with the dimming right under it.</summary>
    public void MoveToPanle(Panel panel)
    {
        if (!Node.IsActiveSelf)
            return;

        Node.MoveToLast();
        panel.Node.MoveToLast();
        panel.CallSiblingChangeEvent();

        // What must be answered stays in front of whatever opens after it.
        if (list.FindLast(other => other != panel && other.MustAnswer && other.Node.IsActiveSelf) is { } answer)
        {
            Node.MoveToLast();
            answer.Node.MoveToLast();
            panel = answer;
        }

        var image = Node.Require<Image>();
        image.KillTweens();
        if (panel is not ScenePanel)
        {
            image.Color = Color.Black.WithAlpha(Dimming);
        }
        else if (!ScenePanel.ExistLayerDownScenePanel(panel.panelLv))
        {
            image.Color = Color.Clear;
            image.TweenAlpha(Dimming, FadeSeconds);
        }
    }

    public void OnPointerDown(PointerEvent pointer) => (pressedOver, isPressed) = (Answering(), true);

    /// <summary>
    /// Closes the panel that the press was aimed at. One dimming serves every panel: a panel that opened over it while
    /// the finger was down was never seen, and the one aimed at is covered now, so the tap answers neither. A click
    /// handed on without a press of its own, as the tutorial's pointer hands its tap, answers the panel on top.
    /// </summary>
    public void OnPointerClick(PointerEvent pointer)
    {
        var (aimedAt, wasPressed) = (pressedOver, isPressed);
        (pressedOver, isPressed) = (null, false);
        if (Answering() is { } panel && (!wasPressed || panel == aimedAt))
            panel.ClickBlock();
    }

    /// <summary>A press that ended without a click here, dragged off or released elsewhere, is over.</summary>
    protected override void OnLateUpdate()
    {
        if (isPressed && !Input.IsPointerDown)
            (pressedOver, isPressed) = (null, false);
    }

    protected override void OnDisable() => (pressedOver, isPressed) = (null, false);

    protected override void OnCreate()
    {
        // On top of its stretched anchors, so that it covers a window of any shape.
        Node.Rect.Set(Vector2.Zero, Vector2.One, Vector2.Zero, ScreenSize.Resolution);
        Node.LocalPosition = Vector3.Zero;
        Node.LocalScale = Vector3.One;
        Node.MoveToFirst();
    }

    private Panel? Answering() =>
        list.FindLast(panel => panel.MustAnswer && panel.Node.IsActiveSelf)
            ?? list.FindLast(panel => panel.Node.IsActiveSelf);
}

namespace aot.framework.gui;

/// <summary>Colours the image or label of its node with a blend from top to bottom, in place of its own colour.</summary>
public sealed class Gradient2018 : Component
{
    [Setting]
    public Color topColor = Color.White;

    [Setting]
    public Color bottonColor = Color.Black;

    private Graphic? graphic;
    private Color ownColor;

    protected override void OnEnable()
    {
        graphic = Node.Get<Graphic>();
        ownColor = graphic?.Color ?? Color.White;
        OnLateUpdate();
    }

    protected override void OnLateUpdate()
    {
        // The engine multiplies a gradient into the colour, so one that code sets meanwhile is put aside.
        if (graphic is not null && graphic.Color != Color.White)
            ownColor = graphic.Color;

        Paint(Color.White, new VerticalGradient(topColor, bottonColor));
    }

    protected override void OnDisable() => Paint(ownColor, null);

    private void Paint(Color color, VerticalGradient? gradient)
    {
        graphic?.Color = color;
        (graphic as Image)?.Gradient = gradient;
        (graphic as Label)?.Gradient = gradient;
    }
}

namespace aot.framework.gui;

/// <summary>Carries the colour that a node takes in its other state, and remembers its normal one.</summary>
public sealed class ColorPicker : Component
{
    /// <summary>The normal colour. Like its flag it passes to copies, which may be made of a selected node.</summary>
    [Setting]
    public Color _defaultColor;

    /// <summary>1 once the normal colour has been stored.</summary>
    [Setting]
    public int isDefaultDone;

    private Color _选择颜色 = Color.White;

    [Setting]
    public Color color
    {
        get => _选择颜色;
        set => _选择颜色 = value;
    }

    public void SetDefaultColor(Color defaultColor)
    {
        _defaultColor = defaultColor;
        isDefaultDone = 1;
    }
}

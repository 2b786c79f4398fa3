namespace framework;

/// <summary>How a tab's button or label looks in one state. What is null has no picker and is left alone.</summary>
internal readonly record struct TabLook(Vector3? Scale, Color? Color, TextEffect? Effect = null)
{
    public static Vector3? Pick(ScalePicker? picker, Vector3 normal, bool selected) =>
        picker is null ? null : selected ? picker.scale : normal;

    public static Color? Pick(ColorPicker? picker, Color normal, bool selected) =>
        picker is null ? null : selected ? picker.color : normal;

    public static TextEffect? Pick(MaterialPicker? picker, TextEffect? normal, bool selected) =>
        picker is null ? null : selected ? picker.Material ?? new TextEffect() : normal;

    public void ShowOn(Graphic? graphic, Node node)
    {
        if (Scale is { } scale)
            node.LocalScale = scale;

        if (Color is { } color)
            graphic?.Color = color;
    }

    public void ShowOn(Label label)
    {
        ShowOn(label, label.Node);
        if (Effect is not null)
            label.Effect = Effect;
    }
}

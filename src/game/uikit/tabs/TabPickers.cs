namespace framework;

/// <summary>
/// Reads the normal look of a tab through its pickers. Cells are copied from the first, which may be selected at the
/// time, so a picker that remembers a normal look puts it back, and one that does not takes the present one.
/// </summary>
internal static class TabPickers
{
    public static Vector3 RestoreNormal(this ScalePicker picker)
    {
        if (picker.isDefaultDone == 1)
            picker.Node.LocalScale = picker._defaultSize;
        else
            picker.SetDefaultSize(picker.Node.LocalScale);

        return picker.Node.LocalScale;
    }

    public static Color RestoreNormal(this ColorPicker picker, Graphic graphic)
    {
        if (picker.isDefaultDone == 1)
            graphic.Color = picker._defaultColor;
        else
            picker.SetDefaultColor(graphic.Color);

        return graphic.Color;
    }

    /// <summary>A plain label is remembered as an effect that draws nothing, since null means "not remembered".</summary>
    public static TextEffect RestoreNormal(this MaterialPicker picker, Label label)
    {
        picker.DefaultMaterial ??= label.Effect ?? new TextEffect();
        label.Effect = picker.DefaultMaterial;
        return picker.DefaultMaterial;
    }
}

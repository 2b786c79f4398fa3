namespace aot.framework.gui;

/// <summary>Carries the outline and shadow that a label takes in its other state, and remembers its normal ones.</summary>
public sealed class MaterialPicker : Component
{
    private TextEffect? _选择材质球;
    private TextEffect? _default;

    [Setting]
    public TextEffect? Material
    {
        get => _选择材质球;
        set => _选择材质球 = value;
    }

    [Setting]
    public TextEffect? DefaultMaterial
    {
        get => _default;
        set => _default = value;
    }
}

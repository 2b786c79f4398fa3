namespace aot.framework.gui;

/// <summary>Carries the picture that a node takes in its other state.</summary>
public sealed class SpritePicker : Component
{
    private Sprite? _选择图片;

    [Setting]
    public Sprite? sprite
    {
        get => _选择图片;
        set => _选择图片 = value;
    }
}

namespace aot.framework.gui;

/// <summary>Carries the scale that a node takes in its other state, and remembers its normal one.</summary>
public sealed class ScalePicker : Component
{
    /// <summary>The normal scale. Like its flag it passes to copies, which may be made of a selected node.</summary>
    [Setting]
    public Vector3 _defaultSize;

    /// <summary>1 once the normal scale has been stored.</summary>
    [Setting]
    public int isDefaultDone;

    private Vector3 设置尺寸;

    [Setting]
    public Vector3 scale
    {
        get => 设置尺寸;
        set => 设置尺寸 = value;
    }

    public void SetDefaultSize(Vector3 defaultSize)
    {
        _defaultSize = defaultSize;
        isDefaultDone = 1;
    }
}

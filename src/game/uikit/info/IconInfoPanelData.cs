namespace module.ui;

/// <summary>What an <see cref="IconInfoPanel"/> tells about.</summary>
public class IconInfoPanelData : PanelData
{
    /// <summary>Anything that <see cref="IconUtil.GetIconConfig"/> takes.</summary>
    public object? data;
}

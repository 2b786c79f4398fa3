namespace module.ui;

/// <summary>The title that a <see cref="RoleTitleInfoPanel"/> shows, and what can be done with it.</summary>
public class RoleTitleInfoPanelData : PanelData
{
    public RoleTitleInfoPanelType type;

    /// <summary>The title's row, or a reward or display record that names it.</summary>
    public object? data;

    public bool isGet;
    public bool isWear;

    /// <summary>Gets this record when the button is pressed.</summary>
    public Action<object>? done;
}

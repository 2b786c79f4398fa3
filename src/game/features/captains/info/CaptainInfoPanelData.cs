namespace module.captain;

/// <summary>The captain whom a <see cref="CaptainInfoPanel"/> shows.</summary>
public class CaptainInfoPanelData : PanelData
{
    /// <summary>A <see cref="CaptainVo"/>, a captain's row, or a reward or display record that names one.</summary>
    public object? vo;

    public CaptainInfoShowType showType;

    /// <summary>Gets <see cref="vo"/> when the button is pressed.</summary>
    public Action<object?>? callBack;
}

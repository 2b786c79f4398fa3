namespace module.ui;

/// <summary>What an <see cref="AlertForSwitch"/> says and does.</summary>
public class AlertForSwitchData(string theDes, string? theTitle = null) : AlertUIData(theDes, theTitle)
{
    /// <summary>The kind of question: one of the switches of <see cref="GameTempData"/>.</summary>
    public int type;
}
